using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Showcase;

/// <summary>Hands the shell showcase's panels to its tour.</summary>
public static class ShowcaseBinding
{
    public static void Bind(ShellShowcase tour, ShowcasePanelsBuilder.ShowcasePanels panels) =>
        (tour.offer, tour.rate, tour.loading, tour.wallet) = (panels.Offer, panels.Rate, panels.Loading, panels.Wallet);
}
