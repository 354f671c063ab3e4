using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The option operations: each dresses the car at once with its own sound.</summary>
public sealed partial class DecorPanels
{
    /// <summary>The option frames of every panel; the chosen one wears <see cref="selected"/>, the others <see cref="unselected"/>.</summary>
    public List<Image> box = new();
    public string selected = "", unselected = "";
    /// <summary>Body sprites of the colour options.</summary>
    public List<string> carColor = new();
    public List<string> rim = new(), mirror = new(), sticker = new();
    /// <summary>Declared; the roof options are the objects of <see cref="roofSp"/>.</summary>
    public List<string> roof = new();
    /// <summary>The body the colour options repaint (the hub's car body; the replay scene's <c>carSet</c>).</summary>
    public CarLook mainCar = null!;
    /// <summary>The rims, all given the chosen rim.</summary>
    public List<SpriteRenderer> rimSp = new();
    /// <summary>One hidden roof object per roof option.</summary>
    public List<GameObject> roofSp = new();
    public SpriteRenderer mirrorSp = null!, stickerSp = null!;
    public AudioSource carColorAud = null!, rimAud = null!, roofAud = null!, mirrorAud = null!, stickerAud = null!;

    /// <summary>A colour option: the body takes that paint.</summary>
    public void Color(int option)
    {
        if (!Has(carColor, option)) return;
        decorNextAud.Play();
        mainCar.SetBody(carColor[option]);
        carColorAud.Play();
    }

    /// <summary>A rim option: every wheel takes that rim.</summary>
    public void Rim(int option)
    {
        if (!Has(rim, option)) return;
        decorNextAud.Play();
        foreach (var r in rimSp) r.sprite = rim[option];
        rimAud.Play();
    }

    /// <summary>A roof option: only that roof shows.</summary>
    public void Roof(int option)
    {
        if (!Has(roofSp, option)) return;
        decorNextAud.Play();
        foreach (var r in roofSp) r.SetActive(false);
        roofSp[option].SetActive(true);
        roofAud.Play();
    }

    /// <summary>A mirror option.</summary>
    public void Mirror(int option)
    {
        if (!Has(mirror, option)) return;
        decorNextAud.Play();
        mirrorSp.sprite = mirror[option];
        mirrorAud.Play();
    }

    /// <summary>A sticker option.</summary>
    public void Sticker(int option)
    {
        if (!Has(sticker, option)) return;
        decorNextAud.Play();
        stickerSp.sprite = sticker[option];
        stickerAud.Play();
    }

    /// <summary>Marks the frame of the option just chosen; every other frame of every panel is cleared.</summary>
    public void BoxHandler(int frame) => ChoiceFrames.Mark(box, selected, unselected, frame);

    static bool Has<T>(List<T> list, int index) => ChoiceFrames.Has(list, index);
}
