/*
 * Swaps scenes with Build, LoadNow and Load and checks what happens to objects marked
 * DontDestroyOnLoad. Such objects move to the Persistent scene, which later builders can reach and
 * which outlives each swap. Service registers its first copy in World.Services and lets later
 * copies remove themselves, while Probe records its lifecycle calls so that their order can be
 * compared.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Scenes;

/// <summary>Every scene brings the persistent services; the first copy stays, later builders may show or hide them.</summary>
public class PersistentObjectTests
{
    /// <summary>A service every scene brings; a copy that finds one already registered removes itself.</summary>
    sealed class Service : Behaviour
    {
        public List<string> Calls { get; } = new();
        protected override void Awake()
        {
            // The copy notes its end on the first instance's list, because that is the list the
            // test reads. Returning early keeps it from replacing the registered service.
            if (World.Services.Get<Service>() is { } first && first != this)
            {
                first.Calls.Add("copy destroyed itself");
                GameObject.Destroy(gameObject);
                return;
            }
            World.Services.Set(this);
            gameObject.DontDestroyOnLoad();
        }
        protected override void Start() => (World.Services.Get<Service>()!).Calls.Add($"{gameObject.Scene.Name}:{name} started");
        /// <summary>
        /// Only a copy that outlived its own Destroy call would write here.
        /// </summary>
        protected override void Update() { if (World.Services.Get<Service>() != this) World.Services.Get<Service>()!.Calls.Add("copy updated"); }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_of_a_persistent_service_that_destroys_itself_on_Awake_never_runs(bool loadDuringAStep)
    {
        var world = TestWorld.Create();
        void Bring(Scene scene) => scene.CreateObject("Sound").AddComponent<Service>();
        world.Scenes.Table.Register(new SceneDefinition("Door", Bring));
        world.Build("Hub", Bring);
        world.Steps(2);
        // Load takes effect with the following Step, whereas LoadNow swaps between steps; the copy
        // must stay silent either way.
        if (loadDuringAStep) { world.Scenes.Load("Door"); world.Step(); }
        else world.Scenes.LoadNow("Door");
        world.Steps(3);

        Assert.Single(world.Scenes.AllObjects(), o => o.name == "Sound");
        // The first entry names DontDestroyOnLoad as the scene, so the move made in Awake came
        // before Start. A Start or Update of the copy would add a third entry.
        Assert.Equal(new[] { "DontDestroyOnLoad:Sound started", "copy destroyed itself" }, world.Services.Get<Service>()!.Calls);
    }

    [Fact]
    public void A_builder_may_show_and_hide_persistent_objects()
    {
        var world = TestWorld.Create();
        Probe banner = null!, toast = null!;
        world.Build("Hub", scene =>
        {
            var ads = scene.CreateObject("Ads");
            ads.DontDestroyOnLoad();
            banner = ads.AddChild("Banner").AddComponent<Probe>();
            toast = ads.AddChild("Toast").AddComponent<Probe>();
            // Hidden before the builder returns, so Toast has not had its Awake yet; it comes only
            // when the next builder shows it, as the call list below confirms.
            toast.gameObject.SetActive(false);
        });
        world.Steps(2);
        world.Build("Door", scene =>
        {
            var ads = scene.World.Scenes.Persistent.Roots.Single(o => o.name == "Ads");
            ads.FindChild("Banner")!.SetActive(false);
            ads.FindChild("Toast")!.SetActive(true);
        });
        Assert.Equal("p.OnDisable", banner.Calls[^1]);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, toast.Calls);
        // Showing the object ran Awake and OnEnable at once; Start and the first Update wait for
        // this step.
        world.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" }, toast.Calls);
    }

    [Fact]
    public void An_object_moved_under_a_persistent_parent_survives_swaps_with_its_children()
    {
        var world = TestWorld.Create();
        GameObject holder = null!, carried = null!, handle = null!;
        world.Build("Hub", scene =>
        {
            holder = scene.CreateObject("DataHolder");
            holder.DontDestroyOnLoad();
            carried = scene.CreateObject("Trophy");
            handle = carried.AddChild("Ribbon");
        });
        // Only Trophy is moved, after the build; its child Ribbon must follow it into the
        // persistent scene.
        carried.transform.SetParent(holder.transform);
        world.Build("Door", scene => scene.CreateObject("Door"));
        Assert.Same(world.Scenes.Persistent, handle.Scene);

        handle.transform.SetParent(null); // detached, it stays a persistent root
        // This second swap would destroy Ribbon if detaching had put it back into the current
        // scene.
        world.Build("Hub", scene => scene.CreateObject("Car"));
        Assert.False(handle.IsDestroyed);
        Assert.Contains(handle, world.Scenes.Persistent.Roots);
        Assert.Contains(handle, world.Scenes.AllObjects());
    }
}
