using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>A bus scene's built ending: the end panel (continue counts the level), the loading panel home and the back button.</summary>
public sealed record BusEnding(TaskEnding Ending, Button Back)
{
    public EndPanel End => Ending.End;
    public Loading Loading => Ending.Loading;
    /// <summary>True while the end or the loading panel is up (the instruction line hides then).</summary>
    public bool Over() => Ending.Over();
}

/// <summary>The celebrations a bus scene plays: two sparkles, the big star mist, and their small and big sounds.</summary>
public sealed record BusCelebration(ParticleEffect Star1, ParticleEffect Star2, ParticleEffect StarMist, AudioSource Small, AudioSource Big);

/// <summary>
/// What every bus scene is built from, so a bus scene's builder only places its own work: the
/// shared objects and camera, the ending bound to the scene's <see cref="BusSceneManager"/>, the
/// celebrations, and its own sounds. A scene's bus comes from <see cref="BusBodyBuilder"/>, its tools
/// from <see cref="Tools"/>, its bars from <see cref="BarPanels"/>.
/// </summary>
public static class BusSceneKit
{
    static readonly Vector2 BackAt = new(120, -120), BackSize = new(150, 150);
    const float SoundVolume = 0.7f;
    const int ShadowOrder = -5;
    /// <summary>The garage's floor colour, behind whatever the backdrop leaves uncovered low in a wide view.</summary>
    public static readonly Rgba Floor = Rgba.Hex("B9B1A0");

    /// <summary>Every sprite the kit's pieces draw, for a scene's asset list.</summary>
    public static IEnumerable<string> Sprites => TaskScreens.EndingSprites
        .Concat(new[] { HubBarsBuilder.BackFace, "ui/icon_home", HandHints.Sprite, "fx/sparkle", "fx/star_small" }).Concat(SharedObjects.Sprites);

    /// <summary>The shared services, the controller on its own object and the scene camera.</summary>
    public static (T Manager, Camera Camera) Start<T>(Scene scene, float cameraSize, Rgba? background = null) where T : Behaviour, new()
    {
        SharedObjects.Add(scene);
        var m = scene.CreateObject(typeof(T).Name).AddComponent<T>();
        return (m, SceneCamera.Add(scene, cameraSize, background ?? Floor));
    }

    /// <summary>
    /// The canvas's back button, end panel and loading panel, bound to the scene's ending: continue
    /// runs <see cref="IBusSceneEnding.LoadingNext"/>, the full panel <see cref="IBusSceneEnding.Next"/>,
    /// the back button <see cref="IBusSceneEnding.Back"/>. The scene's binding gives its controller the panels.
    /// </summary>
    public static BusEnding Ending(GameObject canvas, IBusSceneEnding m, string heading = "Well done!", string message = "The bus looks great!")
    {
        var back = Ui.Button(canvas, "Back", HubBarsBuilder.BackFace, Ui.TopLeft, BackAt, BackSize, m.Back, "ui/icon_home");
        return new BusEnding(TaskScreens.Ending(canvas, m.LoadingNext, m.Next, heading, message), back);
    }

    /// <summary>The sparkles at two world points, the star mist over the whole bus, and their sounds on the manager.</summary>
    public static BusCelebration Celebration(Scene scene, GameObject owner, Vector2 first, Vector2 second, Vector2 whole)
    {
        var star1 = EndPanelBuilder.Sparkle(scene, first);
        star1.gameObject.name = "star1";
        var star2 = EndPanelBuilder.Sparkle(scene, second);
        star2.gameObject.name = "star2";
        return new BusCelebration(star1, star2, EndPanelBuilder.StarMist(scene, whole),
            Sound(owner, "particleAud", Clips.Sparkle),
            Sound(owner, "particleAud1", Clips.Success));
    }

    /// <summary>
    /// The scene's bus standing at a point at a scale: its ground shadow and its body dressed with the
    /// scene's level look and the unlocked front parts; <paramref name="leftOut"/> is a layer a scratch
    /// surface draws instead.
    /// </summary>
    public static (GameObject Bus, BusDress Dress) StandingBus(Scene scene, Vector2 at, float scale, string sceneName, BusLayer? leftOut = null)
    {
        var bus = scene.CreateObject("Bus");
        bus.transform.position = at;
        bus.transform.localScale = new Vector2(scale);
        WorldSprites.Add(bus, "Shadow", BusSprites.Shadow, BusSprites.ShadowAt, ShadowOrder).transform.localScale = new Vector2(BusSprites.ShadowStretch, 1f);
        var dress = BusBodyBuilder.Build(bus, WorldSprites.Add(bus, "Body", BusSprites.Body, Vector2.Zero, 0), markers: false).Dress;
        dress.Bus.leftOut = leftOut;
        dress.Show(TaskOrder.Bus.NumberOf(sceneName), scene.World.Prefs.GetInt(Keys.BusBump));
        dress.ShowUnlocked(scene.World.Prefs);
        return (bus, dress);
    }

    /// <summary>The scene's one task bar on a plate at the top, with the task's picture and the instruction line's caption over it.</summary>
    public static BarPanel TaskBar(GameObject canvas, string name, string icon) => BarPanels.Captioned(canvas, "bar", 0f, (name, icon));

    /// <summary>One of the scene's own sounds on the manager's object.</summary>
    public static AudioSource Sound(GameObject owner, string name, string clip) => SceneSounds.Add(owner, name, clip, SoundVolume);
}
