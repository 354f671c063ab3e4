using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>While its button shows, a neighbour in the same bar stands aside (moved and narrowed) to make room for it.</summary>
public sealed class RoomInRow : Behaviour
{
    public RectTransform neighbour = null!;
    public Vector2 asideAt, asideSize;
    Vector2 _at, _size;
    bool _kept;

    protected override void OnEnable()
    {
        if (!_kept) (_at, _size, _kept) = (neighbour.anchoredPosition, neighbour.sizeDelta, true);
        (neighbour.anchoredPosition, neighbour.sizeDelta) = (asideAt, asideSize);
    }

    protected override void OnDisable()
    {
        if (_kept) (neighbour.anchoredPosition, neighbour.sizeDelta) = (_at, _size);
    }
}
