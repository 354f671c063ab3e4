using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built choice bar: the tray to slide in and the option buttons in order.</summary>
public sealed record ChoiceBar(GameObject Root, RectTransform Rect, IReadOnlyList<Button> Options);

/// <summary>
/// A white tray of framed options along the bottom of the screen. Each option button calls the
/// scene's choice step with its index; the auto player picks one of them.
/// </summary>
public static class ChoiceBarBuilder
{
    public static readonly string[] Sprites = { "ui/choice_tray", "ui/choice_frame" };
    /// <summary>Anchored y where the tray rests on screen, and where it waits below the screen.</summary>
    public const float ShownY = 230f, HiddenY = -400f;
    const float FrameSize = 200f;
    const float Gap = 26f;

    /// <summary>A tray below the screen (slide it to <see cref="ShownY"/>); option i shows <paramref name="optionSprites"/>[i].</summary>
    public static ChoiceBar Add(GameObject canvas, string name, IReadOnlyList<string> optionSprites, Action<int> onChoose,
        float optionScale = 0.8f, string? frame = null)
    {
        var width = optionSprites.Count * (FrameSize + Gap) + 80f;
        var root = Ui.Image(canvas, name, "ui/choice_tray", Ui.Bottom, new Vector2(0, HiddenY), new Vector2(Math.Max(width, 500f), 290f), raycast: true);
        var options = new List<Button>();
        for (int i = 0; i < optionSprites.Count; i++)
        {
            var index = i;
            var x = (i - (optionSprites.Count - 1) / 2f) * (FrameSize + Gap);
            var button = Ui.Button(root.gameObject, $"Option{i}", frame ?? "ui/choice_frame", Ui.Center, new Vector2(x, 8), new Vector2(FrameSize, FrameSize),
                () => onChoose(index));
            button.pressDepth = 6f;
            var inner = FrameSize * optionScale;
            Ui.Image(button.gameObject, "Picture", optionSprites[i], Ui.Center, new Vector2(0, 4), new Vector2(inner, inner)).preserveAspect = true;
            button.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Choice;
            options.Add(button);
        }
        return new ChoiceBar(root.gameObject, root.rectTransform, options);
    }
}
