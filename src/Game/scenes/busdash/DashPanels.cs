using FixShine.Engine.Rendering;
using FixShine.Game.Bus;

namespace FixShine.Game.SceneBuilders.BusDash;

/// <summary>One choice panel of the dashboard: its title, the instruction line while it is up, its thumbnails (and captions) and the pick each option makes.</summary>
/// <param name="Part">The styled part a pick restyles in place (it pops to show the change), or none for parts a pick shows.</param>
public sealed record DashPanel(string Title, string Line, IReadOnlyList<string> Thumbs, IReadOnlyList<string>? Captions, Func<BusDashboardManager, Action<int>> Pick,
    Func<DashParts, SpriteRenderer>? Part = null);

/// <summary>The dashboard's styled parts and its panels, in showing order.</summary>
public static class DashPanels
{
    const string Art = "busdash/";

    static string[] Styles(string part) => Enumerable.Range(1, 3).Select(i => $"{Art}{part}_{i}").ToArray();
    static string[] Thumbs(params string[] parts) => parts.Select(p => $"{Art}thumb_{p}").ToArray();
    static string[] Thumbs(string part) => Thumbs(Enumerable.Range(1, 3).Select(i => $"{part}_{i}").ToArray());

    public static readonly string[] Steering = Styles("steering"), Side = Styles("side"), Hanging = Styles("hanging");
    public const string OldSteering = Art + "steering_old";

    public static readonly IReadOnlyList<DashPanel> All = new DashPanel[]
    {
        new("Gadgets", "Pick a gadget", Thumbs("clock", "lcd", "wiper"), new[] { "Clock", "Screen", "Wipers" },
            m => i => (i switch { 0 => (Action)m.Clock, 1 => m.LCD, _ => m.Wiper })()),
        new("Ornament", "Pick an ornament", Thumbs("side"), null, m => m.SideObj, d => d.Side),
        new("Charm", "Hang up a charm", Thumbs("hanging"), null, m => m.Hanging, d => d.Hanging),
        new("Wheel", "Pick a steering wheel", Thumbs("steering"), null, m => m.Steering, d => d.Steering),
    };

    public static IEnumerable<string> Sprites => All.SelectMany(p => p.Thumbs).Concat(Steering).Concat(Side).Concat(Hanging)
        .Concat(new[] { OldSteering, Art + "backdrop", Art + "clock", Art + "lcd", Art + "wiper" });
}
