using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>The back sequence shared by both loading panels: fill, the "Home" interstitial, full, load the scene.</summary>
public static class LoadingBack
{
    public static void Run(Behaviour panel, Image fillBar, LoadingAds ads, string scene, Action? done = null)
    {
        LoadingFillSequence.Run(fillBar, ads, Loading.BackPlacement, scene, () =>
        {
            fillBar.fillAmount = 0;
            panel.World.Scenes.LoadAsync(scene);
            panel.gameObject.SetActive(false);
            done?.Invoke();
        });
    }
}
