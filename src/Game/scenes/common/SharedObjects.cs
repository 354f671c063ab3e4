using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// The services that live through every scene. Each scene brings its own copies, so any scene can
/// start a run; a copy that finds an instance already registered removes itself.
/// </summary>
public static class SharedObjects
{
    const float ClickVolume = 0.8f;

    /// <summary>Sprites of the shared objects (ads, toasts), for scene preparers.</summary>
    public static IEnumerable<string> Sprites => HouseAdsBuilder.Sprites.Concat(InternetPanelBuilder.Sprites).Append(ToastBuilder.Sprite);

    public static void Add(Scene scene)
    {
        var audio = scene.CreateObject("SoundManager");
        var click = audio.AddChild("Click").AddComponent<AudioSource>();
        click.clip = Clips.Click;
        click.volume = ClickVolume;
        var music = audio.AddChild("Music").AddComponent<AudioSource>();
        music.clip = Clips.Music;
        music.loop = true;
        music.volume = SoundManager.FullMusic;
        var sound = audio.AddComponent<SoundManager>();
        sound.btnCk = click;
        sound.bgAud = music;

        var ads = Ui.Canvas(scene, "AdsManager", HouseAdsBuilder.CanvasOrder);
        var facade = ads.AddComponent<AdsManager>();
        HouseAdsBuilder.Add(ads, facade);
        facade.InternetPanel = InternetPanelBuilder.Build(ads);
        scene.CreateObject("DataHolder").AddComponent<DataHolder>();
        scene.CreateObject("ANROptimizer").AddComponent<ANROptimizer>();
        ToastBuilder.Add(scene);
    }
}
