using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The toast canvas: a dark pill with one line of text, low on the screen, above everything.</summary>
public static class ToastBuilder
{
    public const string Sprite = "ui/toast";
    const int CanvasOrder = 1100;
    static readonly Vector2 Position = new(0, 420);
    static readonly Vector2 Size = new(960, 144);

    public static void Add(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Toasts", CanvasOrder);
        var view = canvas.AddComponent<ToastView>();
        var pill = Ui.Image(canvas, "Toast", Sprite, Ui.Bottom, Position, Size);
        view.toast = pill.gameObject;
        view.text = Ui.Label(pill.gameObject, "Text", "", Ui.Center, new Vector2(0, 2), Size - new Vector2(80, 40), 46, Rgba.White);
    }
}
