using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class ContactTests
{
    /// <summary>
    /// Counts kills through IInsectKiller. The test never hands it to the insect, which has to
    /// reach it by itself.
    /// </summary>
    sealed class DoorStandIn : Behaviour, IInsectKiller
    {
        public int Killed;
        public void KillInsect() => Killed++;
    }

    /// <summary>A probe collider parked off to the side; moving it onto the origin makes a contact.</summary>
    static GameObject Probe(GameHost host, string name, string tag)
    {
        var probe = host.World.Scenes.Active.CreateObject(name);
        probe.tag = tag;
        probe.transform.position = new Vector2(4, 4);
        probe.AddComponent<CircleCollider2D>().radius = 0.3f;
        // Steps once while the probe is still at (4, 4), clear of the target, so that the later
        // move to the origin begins a new contact.
        host.Step();
        return probe;
    }

    static void Touch(GameHost host, GameObject probe)
    {
        probe.transform.position = Vector2.Zero;
        // The move alone reports nothing to the test; the contact is worked out while the host
        // steps.
        host.Step(2);
    }

    [Theory]
    [InlineData("Leaf", "Leaf", 1)]
    [InlineData("leaf", "Leaf", 0)]
    [InlineData("LEAF", "Leaf", 0)]
    [InlineData("Blower", "Leaf", 0)]
    public void TriggerAction_fires_only_for_the_exact_tag(string contactTag, string tagName, int fired)
    {
        // Counts calls of onTrigger; the rows that differ from the tag only in letter case must
        // leave it at 0.
        var count = 0;
        using var host = Rig.Host(scene =>
        {
            var target = scene.CreateObject("Target");
            target.AddComponent<BoxCollider2D>();
            var trigger = target.AddComponent<TriggerAction>();
            trigger.tagName = tagName;
            trigger.onTrigger.AddListener(() => count++);
        });
        Touch(host, Probe(host, "Tool", contactTag));
        Assert.Equal(fired, count);
    }

    [Fact]
    public void An_insect_sprayed_stops_reports_once_and_drops_and_a_second_spray_does_nothing()
    {
        DoorStandIn door = null!;
        Animator anim = null!;
        Collider2D col = null!;
        using var host = Rig.Host(scene =>
        {
            door = scene.CreateObject("DoorManager").AddComponent<DoorStandIn>();
            var bug = scene.CreateObject("Insect");
            bug.transform.position = Vector2.Zero;
            col = bug.AddComponent<CircleCollider2D>();
            anim = bug.AddComponent<Animator>();
            var insect = bug.AddComponent<Insects>();
            insect.objAnim = anim;
            insect.objCol = col;
        });
        // A contact with another tag comes first and must not use up the insect's single report.
        Touch(host, Probe(host, "Blower", "Blower"));
        Assert.Equal(0, door.Killed);
        var spray = Probe(host, "Spray", Insects.SprayTag);
        var second = Probe(host, "Spray2", Insects.SprayTag);
        spray.transform.position = Vector2.Zero;
        second.transform.position = Vector2.Zero; // both land in the same step
        host.Step(2);
        Assert.Equal(1, door.Killed);
        Assert.False(anim.enabled);
        Assert.False(col.enabled);
        host.Run(0.8f);
        // The insect falls to a height of -7 after it is sprayed, here within 0.8 s.
        Assert.True(Rig.Near(-7f, col.transform.position.Y));
        // Follows the insect to where it dropped. Its collider is off by now, so the new overlap
        // must not count as a second kill.
        spray.transform.position = new Vector2(0, -7);
        host.Step(2);
        Assert.Equal(1, door.Killed);
    }

    [Fact]
    public void ClickAction_reports_a_press_on_its_collider_and_forwards_animation_events()
    {
        int clicks = 0, mid = 0, end = 0;
        ClickAction action = null!;
        using var host = Rig.Host(scene =>
        {
            var dent = scene.CreateObject("Dent");
            dent.AddComponent<CircleCollider2D>().radius = 0.5f;
            var sound = dent.AddComponent<FixShine.Engine.Audio.AudioSource>();
            sound.clip = "hammer";
            action = dent.AddComponent<ClickAction>();
            action.toolAud = sound;
            action.onClick.AddListener(() => clicks++);
            action.aniEvent.AddListener(() => mid++);
            action.aniEndEvent.AddListener(() => end++);
            var anim = dent.AddComponent<Animator>();
            var clip = new AnimationClip { Name = "Hit", Length = 0.4f };
            // The clip calls the component at 0.2 s, 0.25 s and 0.4 s of its 0.4 s length, which
            // gives the mid event, the sound and the end event in turn.
            clip.Events.Add((0.2f, action.AnimationEvent));
            clip.Events.Add((0.25f, action.AudioPlay));
            clip.Events.Add((0.4f, action.AnimatoinEnd));
            anim.AddClip(clip);
            // A second listener beside the counter: the press starts the clip, and the clip brings
            // the other two events.
            action.onClick.AddListener(() => anim.Play("Hit"));
        });
        // Well outside the dent's radius of 0.5, so this press must not count.
        host.Pointer.Press(new Vector2(2, 2));
        host.Pointer.Release();
        Assert.Equal(0, clicks);
        host.Pointer.Tap(host.Find("Dent")!);
        // Runs past the clip's 0.4 s so that its last event is included.
        host.Run(0.5f);
        Assert.Equal((1, 1, 1), (clicks, mid, end));
        Assert.Contains("hammer", host.SoundsPlayed);
    }
}
