/*
 * Shows a long toast over two scenes and checks that its rectangle covers none of the buttons a
 * player can press. ScreenButtons.Open picks those buttons, leaving out ads and whatever lies
 * behind a full-screen wall, and Overlap lets edges touch.
 */
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

public class ToastPlacementTests
{
    [Theory]
    [InlineData(Scenes.MainMenu)]
    [InlineData(Scenes.MainCar1)]
    public void A_toast_stands_clear_of_the_buttons_on_screen(string scene)
    {
        using var host = GameHost.Headless();
        host.LoadScene(scene);
        host.Run(2);
        // The drawn toasts, as the window has them (the harness records toasts without drawing them).
        var toasts = new ScreenToasts();
        // The service is swapped before the toast is shown and stepped, so the scene's ToastView
        // has something to draw.
        host.World.Services.Set<IToastService>(toasts);
        toasts.Show("PrivacyPolicy is missing!", ToastLength.Long);
        host.Step(2);
        var toast = host.Find<ToastView>()!.toast;
        Assert.True(toast.activeInHierarchy);
        var rect = toast.GetComponent<RectTransform>()!;
        foreach (var button in ScreenButtons.Open(host))
            Assert.False(ScreenButtons.Overlap(rect, button.GetComponent<RectTransform>()!), $"the toast covers {button.name}");
    }
}
