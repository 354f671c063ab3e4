using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Decor;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The big finishes: a burst of paper confetti, and a ribbon with a word that pops in with a star mist.</summary>
public static class Celebrations
{
    const string RibbonSprite = "decor/celebrate_ribbon";
    static readonly Vector2 RibbonSize = new(760, 239);
    static readonly Rgba RibbonOutline = Rgba.Hex("1E7A4A");
    const int ConfettiOrder = 85;
    /// <summary>White paper, so each particle takes its colour from the tint.</summary>
    const string Confetto = "fx/confetti?base=FFFFFF";

    public static readonly string[] Sprites = { RibbonSprite, Confetto, "fx/star_small" };

    /// <summary>A burst of paper confetti in the palette's warm colours, falling over a point (world).</summary>
    public static ParticleEffect Confetti(Scene scene, Vector2 at, string name = "bidPar")
    {
        var confetti = scene.CreateObject(name);
        confetti.transform.position = at + new Vector2(0, 1.5f);
        var fx = Particles.Add(confetti, new ParticleLook(Confetto, 90, 2.2f, 3f, 7.5f, 0.3f, 0.26f)
        {
            Radius = 1.2f, Spread = 150f, Gravity = 6f, SpinMax = 540f,
            Colors = new[] { Rgba.Hex("FF6B5B"), Rgba.Hex("FFB23E"), Rgba.Hex("FFD84D"), Rgba.Hex("3DC47E"), Rgba.Hex("4BA3DB"), Rgba.Hex("8A5CF6") },
        }, ConfettiOrder);
        return fx;
    }

    /// <summary>A hidden ribbon with its word; shown, it pops in with a star mist at <paramref name="mistAt"/> (world) and asks for a picture.</summary>
    public static GameObject Ribbon(Scene scene, GameObject canvas, string name, string text, Vector2 at, Vector2 mistAt, string shotName, float textSize = 78f)
    {
        var ribbon = Ui.Image(canvas, name, RibbonSprite, Ui.Center, at, RibbonSize).gameObject;
        Ui.Label(ribbon, "Label", text, Ui.Center, new Vector2(0, 12), new Vector2(560, 100), textSize, Rgba.White, RibbonOutline);
        ribbon.AddComponent<PopIn>();
        var mist = ribbon.AddComponent<SparkleOnShow>();
        mist.effect = EndPanelBuilder.StarMist(scene, mistAt);
        ribbon.AddComponent<ScreenshotOnShow>().shotName = shotName;
        ribbon.SetActive(false);
        return ribbon;
    }
}
