using FixShine.Engine.Core;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.SceneBuilders;
using FixShine.Game.Shell;

namespace FixShine.Game;

/// <summary>Wires the game into a world: its scenes and the services every scene expects.</summary>
public static class GameSetup
{
    /// <summary>Where a run starts.</summary>
    public const string FirstScene = Scenes.Startup;

    /// <summary>Registers every scene and the game's own services. Platform services are the host's.</summary>
    public static void Install(World world, GameSettings? settings = null)
    {
        var run = settings ?? new GameSettings();
        world.Services.Set(run);
        if (world.Services.Get<AdRequestLog>() == null) world.Services.Set(new AdRequestLog());
        InstallShellServices(world, run);
        SaveTroubleToasts.Attach(world);
        if (world.Services.Get<Car.IHubBusExtension>() == null) world.Services.Set<Car.IHubBusExtension>(new SceneBuilders.Bus.BusSelectionBuilder());
        var table = world.Scenes.Table;
        table.Register(StartupScene.Definition);
        table.Register(MainMenuScene.Definition);
        // The car garage, in task order.
        table.Register(HubScene.Definition);
        table.Register(LeafScene.Definition);
        table.Register(DoorScene.Definition);
        table.Register(BonnetScene.Definition);
        table.Register(TyreScene.Definition);
        table.Register(BumperScene.Definition);
        table.Register(DecorationScene.Definition);
        // The bus garage, in ladder order.
        table.Register(BusWashScene.Definition);
        table.Register(BusThingScene.Definition);
        table.Register(BusBackScene.Definition);
        table.Register(BusTyreScene.Definition);
        table.Register(BusBodyScene.Definition);
        table.Register(BusBonnetScene.Definition);
        table.Register(BusRustScene.Definition);
        table.Register(BusDecorationScene.Definition);
        // The bonus bus scenes outside the ladder.
        table.Register(BusSeatScene.Definition);
        table.Register(BusDashboardScene.Definition);
        // Developer scenes that show the building blocks on their own.
        table.Register(ToolkitScene.Definition);
        table.Register(ShellShowcaseScene.Definition);
    }

    /// <summary>The world is closing: its main loop stops beating on purpose, so the watchdog leaves it be.</summary>
    public static void Close(World world) => ANROptimizer.Close(world);

    /// <summary>The shell's records and platform services, unless the host brought its own.</summary>
    static void InstallShellServices(World world, GameSettings settings)
    {
        var s = world.Services;
        if (s.Get<MilestoneLog>() == null) s.Set(new MilestoneLog());
        if (s.Get<AnalyticsLog>() == null) s.Set(new AnalyticsLog());
        if (s.Get<AdDisplayLog>() == null) s.Set(new AdDisplayLog());
        if (s.Get<IToastService>() == null) s.Set<IToastService>(new ScreenToasts());
        if (s.Get<IReachability>() == null) s.Set<IReachability>(new SystemReachability());
        if (s.Get<IDeviceMemory>() == null) s.Set<IDeviceMemory>(new SystemDeviceMemory());
        if (s.Get<AppStateEvents>() == null) s.Set(new AppStateEvents());
        if (s.Get<IStoreReview>() == null) s.Set<IStoreReview>(new ToastStoreReview(() => s.Get<IToastService>()));
        if (s.Get<IAnalyticsSink>() == null && settings.DataFolder != null)
            s.Set<IAnalyticsSink>(new JsonLinesAnalyticsSink(Path.Combine(settings.DataFolder, JsonLinesAnalyticsSink.FileName)));
    }
}
