using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The beetles and flies crawling on the door, each a short loop out and back; the spray knocks them off.</summary>
public static class DoorInsectsBuilder
{
    const string Fly = "door/fly";
    /// <summary>Shell colours that read on the red door: green, yellow, purple.</summary>
    static readonly string[] Beetles =
    {
        "door/beetle?base=3DC47E&shade=2A9A5E&light=6FE0A3",
        "door/beetle?base=FFD84D&shade=D9A21C&light=FFF0A0",
        "door/beetle?base=8A5CF6&shade=6A3ED6&light=B294FF",
    };
    public static readonly string[] Sprites = Beetles.Append(Fly).ToArray();
    public const int InsectOrder = 12;
    const float InsectTouchRadius = 0.36f;

    /// <summary>The insects under one parent, each reporting its knock-off to <paramref name="killer"/>.</summary>
    public static (GameObject Parent, Insects[] Bugs) Build(Scene scene, IInsectKiller killer)
    {
        var parent = scene.CreateObject("insects");
        var bugs = new Insects[DoorLayout.InsectAt.Length];
        var spots = DoorLayout.InsectAt;
        for (int i = 0; i < spots.Length; i++)
        {
            var sprite = i % 2 == 1 ? Fly : Beetles[i / 2 % Beetles.Length];
            var bug = DoorCarBuilder.Sprite(scene, "Insect" + i, sprite, spots[i], InsectOrder, parent).gameObject;
            var anim = InsectCrawl.Add(bug, spots[i], i * 73f);
            var insect = bug.AddComponent<Insects>();
            insect.objAnim = anim;
            insect.killer = killer;
            var touch = bug.AddComponent<CircleCollider2D>();
            touch.radius = InsectTouchRadius;
            insect.objCol = touch;
            bugs[i] = insect;
        }
        return (parent, bugs);
    }
}
