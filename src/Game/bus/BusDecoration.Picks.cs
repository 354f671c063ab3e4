using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>The picks: each dresses the bus at once with its sound and a small celebration. Nothing is stored.</summary>
public sealed partial class BusDecoration
{
    public const float CelebrationWait = 0.3f;

    /// <summary>The option frames of every panel; the pressed one wears <see cref="selected"/>.</summary>
    public List<Image> box = new();
    public string selected = "", unselected = "";
    /// <summary>The bus body, repainted by <see cref="Color"/>.</summary>
    public SpriteRenderer bus = null!;
    public List<string> colorCollection = new();
    /// <summary>One roof object and one roof gloss object per roof id, all hidden at rest.</summary>
    public List<GameObject> roofCollection = new(), roofShine = new();
    /// <summary>Every wheel's rim face.</summary>
    public List<SpriteRenderer> rim = new();
    public List<string> rimCollection = new();
    public SpriteRenderer sticker = null!, mirror = null!;
    public List<string> stickerCollection = new(), mirrorCollection = new();
    /// <summary>The front's light, board and number plate (the board and plate only by their unlocks).</summary>
    public GameObject light = null!, board = null!, plate = null!;
    public AudioSource colorAud = null!, remainAud = null!;

    public void Color(int colorId)
    {
        if (!ChoiceFrames.Has(colorCollection, colorId)) return;
        bus.sprite = colorCollection[colorId];
        Picked(colorAud);
    }

    /// <summary>Only that roof and its gloss show.</summary>
    public void Roof(int roofId)
    {
        if (!ChoiceFrames.Has(roofCollection, roofId) || !ChoiceFrames.Has(roofShine, roofId)) return;
        for (int i = 0; i < roofCollection.Count; i++)
        {
            roofCollection[i].SetActive(false);
            roofShine[i].SetActive(false);
        }
        roofCollection[roofId].SetActive(true);
        roofShine[roofId].SetActive(true);
        Picked(remainAud);
    }

    /// <summary>Every wheel takes the rim at once.</summary>
    public void Rim(int rimId)
    {
        if (!ChoiceFrames.Has(rimCollection, rimId)) return;
        foreach (var r in rim) r.sprite = rimCollection[rimId];
        Picked(remainAud);
    }

    public void Sticker(int strickerId)
    {
        if (!ChoiceFrames.Has(stickerCollection, strickerId)) return;
        sticker.sprite = stickerCollection[strickerId];
        Picked(remainAud);
    }

    public void Mirror(int mirrorId)
    {
        if (!ChoiceFrames.Has(mirrorCollection, mirrorId)) return;
        mirror.sprite = mirrorCollection[mirrorId];
        Picked(remainAud);
    }

    public void Light()
    {
        light.SetActive(true);
        Picked(remainAud);
    }

    /// <summary>Marks the pressed option's frame; every other frame of every panel is cleared.</summary>
    public void BoxHandler(int boxId) => ChoiceFrames.Mark(box, selected, unselected, boxId);

    /// <summary>The front parts the player has unlocked, each test on its own; a locked one keeps the scene's state.</summary>
    public void UnlockCheck() => BusDress.ShowUnlocked(World.Prefs, light, board, plate);

    /// <summary>A click, then a sparkle. Picks may overlap: each runs its own.</summary>
    public IEnumerator<Wait?> Celebration()
    {
        Click();
        yield return Wait.Seconds(CelebrationWait);
        star.Play();
        particleAud.Play();
    }

    void Picked(AudioSource sound)
    {
        sound.Play();
        StartSequence(Celebration());
    }
}
