using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>The body repair's hammer with its hit dust, its drag tools in step order and their drag hint.</summary>
public sealed record BodyTools(HammerParts Hammer, ParticleEffect HitDust, GameObject DragHint, GameObject RustRemover, GameObject Brush,
    GameObject Sponge, GameObject Spray)
{
    public IEnumerable<GameObject> DragTools => new[] { RustRemover, Brush, Sponge, Spray };
}

/// <summary>The hammer over the dent, the dust it knocks off, and the four drag tools waiting off screen, each bound to its step.</summary>
public static class BodyToolsBuilder
{
    const int ToolOrder = 40, DustOrder = 45;
    /// <summary>Paint flakes and dust knocked off the dent at each hit.</summary>
    static readonly ParticleLook HitDust = new("fx/dust_puff", 8, 0.7f, 1f, 2.6f, 0.5f, 1.1f) { Radius = 0.4f, Gravity = 2f, Colors = new[] { Rgba.Hex("D8D2C4"), Rgba.Hex("B9B1A0") } };
    public static readonly ToolKind[] Kinds = { ToolKind.RustRemover, ToolKind.CementBrush, ToolKind.Sponge, ToolKind.PaintGun };

    /// <param name="m">The controller whose steps the tools call.</param>
    /// <param name="panel">The panel whose paint tasks start with the brush's and the gun's first strokes.</param>
    public static BodyTools Build(Scene scene, BusBodyManager m, PanelLayers panel)
    {
        var hammer = HammerBuilder.Add(scene, BodyLayout.HammerRest, BodyLayout.Panel.X);
        hammer.Actions.onClick.AddListener(m.HammerPlay);
        hammer.Actions.aniEvent.AddListener(m.HammerAction);
        hammer.Actions.aniEndEvent.AddListener(m.HammerEnd);
        var dust = scene.CreateObject("hitDust");
        dust.transform.position = BodyLayout.Panel;
        var hitDust = Particles.Add(dust, HitDust, DustOrder);

        var handAt = BodyLayout.ToolRest with { X = BodyLayout.Panel.X };
        var hint = DragHints.Add(scene, "DragIndi", handAt, handAt + BodyLayout.HintSwipe);
        hint.SetActive(false);
        GameObject Tool(string name, ToolKind kind, params Action[] held)
        {
            var tool = Tools.Add(scene, name, kind, BodyLayout.ToolRest, hint, sortingOrder: ToolOrder);
            foreach (var step in held) tool.Drag.onClick.AddListener(step);
            return tool.Tool;
        }
        return new BodyTools(hammer, hitDust, hint,
            Tool("rustRemover", ToolKind.RustRemover, m.RustMachine),
            Tool("brush", ToolKind.CementBrush, m.Brush, panel.Cementing),
            Tool("sponge", ToolKind.Sponge, m.Sponge),
            Tool("spray", ToolKind.PaintGun, m.SprayBottle, panel.Painting));
    }
}
