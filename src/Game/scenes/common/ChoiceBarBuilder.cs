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
    public const string TabFace = "ui/btn_pill_small?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    public static readonly string[] Sprites = { "ui/choice_tray", "ui/choice_frame", TabFace };
    static readonly Vector2 TabSize = new(330, 110);
    static readonly Rgba TabOutline = Rgba.Hex("1F4F7D");
    /// <summary>Anchored y where the tray rests on screen, and where it waits below the screen.</summary>
    // Its bottom edge stays above the 170 px banner strip.
    public const float ShownY = 320f, HiddenY = -400f;
    const float FrameSize = 200f;
    const float Gap = 26f;
    const float TrayHeight = 290f;
    const float CaptionRoom = 64f;
    const float CaptionSize = 44f;
    static readonly Rgba CaptionColor = Rgba.Hex("2E6FA8");

    /// <summary>
    /// A tray below the screen (slide it to <see cref="ShownY"/>); option i shows <paramref name="optionSprites"/>[i],
    /// with <paramref name="captions"/>[i] under it when given (the tray grows to hold them). A smaller
    /// <paramref name="frameSize"/> fits more options across the screen; gaps and tray shrink with it.
    /// </summary>
    public static ChoiceBar Add(GameObject canvas, string name, IReadOnlyList<string> optionSprites, Action<int> onChoose,
        float optionScale = 0.8f, string? frame = null, IReadOnlyList<string>? captions = null, float frameSize = FrameSize)
    {
        var gap = Gap * frameSize / FrameSize;
        var trayHeight = TrayHeight - FrameSize + frameSize;
        var width = optionSprites.Count * (frameSize + gap) + 80f;
        var height = captions == null ? trayHeight : trayHeight + CaptionRoom;
        var root = Ui.Image(canvas, name, "ui/choice_tray", Ui.Bottom, new Vector2(0, HiddenY), new Vector2(Math.Max(width, 500f), height), raycast: true);
        var optionY = captions == null ? 8f : 8f + CaptionRoom / 2;
        var options = new List<Button>();
        for (int i = 0; i < optionSprites.Count; i++)
        {
            var index = i;
            var x = (i - (optionSprites.Count - 1) / 2f) * (frameSize + gap);
            var button = Ui.Button(root.gameObject, $"Option{i}", frame ?? "ui/choice_frame", Ui.Center, new Vector2(x, optionY), new Vector2(frameSize, frameSize),
                () => onChoose(index));
            button.pressDepth = 6f;
            var inner = frameSize * optionScale;
            Ui.Image(button.gameObject, "Picture", optionSprites[i], Ui.Center, new Vector2(0, 4), new Vector2(inner, inner)).preserveAspect = true;
            button.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Choice;
            if (captions != null && i < captions.Count)
                Ui.Label(root.gameObject, $"Caption{i}", captions[i], Ui.Center, new Vector2(x, optionY - frameSize / 2 - CaptionRoom / 2 + 6),
                    new Vector2(frameSize + gap, CaptionRoom), CaptionSize, CaptionColor);
            options.Add(button);
        }
        return new ChoiceBar(root.gameObject, root.rectTransform, options);
    }

    /// <summary>A blue title tab over the tray's top edge.</summary>
    public static void Tab(GameObject tray, string title)
    {
        var tab = Ui.Image(tray, "Tab", TabFace, Ui.Top, new Vector2(0, 8), TabSize).gameObject;
        Ui.Label(tab, "Title", title, Ui.Center, new Vector2(0, 6), TabSize, 60, Rgba.White, TabOutline);
    }
}
