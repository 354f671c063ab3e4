/*
 * Drives a button through simulated pointer input and counts its clicks. Menu builds a canvas with
 * one button and a listener that records each click; the tests then feed presses and releases and
 * step the world so that the input is handled. Pointer positions are canvas pixels.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The centre of the button, which spans 390 to 690 across and 885 to 1035 up. OffButton lies
    /// below it.
    /// </summary>
    static readonly Vector2 OnButton = new(540, 960);
    static readonly Vector2 OffButton = new(540, 400);

    static (World World, Button Button, List<string> Clicks) Menu(bool interactable = true)
    {
        var world = TestWorld.Create();
        var canvas = CanvasBuilder.Canvas(world);
        var play = CanvasBuilder.Panel(canvas, "Play", new(390, 885), new(300, 150)).gameObject;
        var label = play.AddChild("Text");
        // The label covers the whole button, so a press at OnButton lands within the label's rect
        // as well and must still reach the button on its parent.
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent<Label>().text = "PLAY";
        var button = play.AddComponent<Button>();
        button.interactable = interactable;
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add("play"));
        // Gives the new objects one step before any pointer input arrives.
        world.Step();
        return (world, button, clicks);
    }

    [Theory]
    // pressed on it, released on it, interactable: clicked?
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, false)]
    public void OnClick_fires_only_when_a_press_on_it_is_released_over_it_while_interactable(bool pressOn, bool releaseOn, bool interactable, bool clicked)
    {
        var (world, _, clicks) = Menu(interactable);
        CanvasBuilder.Tap(world, pressOn ? OnButton : OffButton, releaseOn ? OnButton : OffButton);
        Assert.Equal(clicked ? 1 : 0, clicks.Count);
    }

    [Fact]
    public void Sliding_off_and_back_on_before_release_still_clicks()
    {
        var (world, _, clicks) = Menu();
        world.Pointer.Feed(true, OnButton);
        world.Step();
        world.Pointer.Feed(true, OffButton);
        world.Step();
        CanvasBuilder.Tap(world, OnButton); // already held: this only moves back and releases
        Assert.Single(clicks);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Interruption { MadeNotInteractable, Hidden }

    [Theory]
    [InlineData(Interruption.MadeNotInteractable)]
    [InlineData(Interruption.Hidden)]
    public void A_button_that_stops_taking_presses_while_held_does_not_click(Interruption how)
    {
        var (world, button, clicks) = Menu();
        world.Pointer.Feed(true, OnButton);
        world.Step();
        // Proves that the press was taken, or the empty click list at the end would mean nothing.
        Assert.True(button.isPressed);
        if (how == Interruption.MadeNotInteractable) button.interactable = false;
        else button.gameObject.SetActive(false);
        // The button must get a step in its blocked state before it is restored.
        world.Step();
        // Restored before the release, so the release falls over a visible, interactable button.
        // The click must still not fire, because the interruption ended the press for good.
        button.interactable = true;
        button.gameObject.SetActive(true);
        world.Pointer.Feed(false, OnButton);
        world.Step();
        Assert.Empty(clicks);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void The_topmost_canvas_takes_the_press()
    {
        var (world, _, clicks) = Menu();
        var popup = CanvasBuilder.Canvas(world, sortOrder: 5);
        // A full-screen image without a button: it has nothing to click, yet it must keep the
        // press from the canvas below.
        CanvasBuilder.Panel(popup, "Blocker", Vector2.Zero, new(1080, 1920));
        CanvasBuilder.Tap(world, OnButton);
        Assert.Empty(clicks);
        // The same tap now clicks, which shows that the blocker alone had stopped the first one.
        popup.SetActive(false);
        CanvasBuilder.Tap(world, OnButton);
        Assert.Single(clicks);
    }
}
