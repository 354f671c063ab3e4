using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Shows a level button as locked (grey face, padlock) for as long as it is not interactable.</summary>
public sealed class LevelLockLook : Behaviour
{
    const float LockedIconAlpha = 0.55f;

    public Button button = null!;
    public Image face = null!, icon = null!;
    public string openFace = "", lockedFace = "";
    public GameObject padlock = null!;

    protected override void OnEnable() => Apply();
    protected override void Update() => Apply();

    void Apply()
    {
        var open = button.interactable;
        face.sprite = open ? openFace : lockedFace;
        icon.color = Rgba.White.WithAlpha(open ? 1f : LockedIconAlpha);
        padlock.SetActive(!open);
    }
}
