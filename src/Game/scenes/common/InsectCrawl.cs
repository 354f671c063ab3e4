using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>An insect's crawl: a short loop out along a heading, a turn, and back to its spot, started whenever it is shown.</summary>
public static class InsectCrawl
{
    const float CrawlSeconds = 3f, CrawlReach = 0.45f;

    /// <summary>The crawl's animator on the insect, which rests at <paramref name="spot"/> (local to its parent) and heads off at the angle.</summary>
    public static Animator Add(GameObject bug, Vector2 spot, float angleDegrees, float reach = CrawlReach)
    {
        var crawl = new AnimationClip { Name = "Crawl", Length = CrawlSeconds, Loop = true };
        var way = new Vector2(MathF.Cos(angleDegrees * MathF.PI / 180f), MathF.Sin(angleDegrees * MathF.PI / 180f)) * reach;
        var heading = angleDegrees - 90f;
        crawl.Position.AddRange(new[] { (0f, spot), (1.3f, spot + way), (1.5f, spot + way), (2.8f, spot), (CrawlSeconds, spot) });
        crawl.Rotation.AddRange(new[] { (0f, heading), (1.3f, heading), (1.5f, heading + 180f), (2.8f, heading + 180f), (CrawlSeconds, heading + 360f) });
        var anim = bug.AddComponent<Animator>();
        anim.AddClip(crawl);
        var play = bug.AddComponent<PlayClipOnEnable>();
        play.animator = anim;
        play.clip = crawl.Name;
        return anim;
    }
}
