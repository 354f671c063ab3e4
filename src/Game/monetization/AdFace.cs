using FixShine.Engine.Ui;

namespace FixShine.Game.Monetization;

/// <summary>The parts of a drawn house ad that change with the creative: frame, art and two lines of text.</summary>
public sealed class AdFace
{
    public Image frame = null!;
    public Image art = null!;
    public Label title = null!;
    public Label tagline = null!;
    /// <summary>The frame sprite without colours, e.g. "ads/banner_strip".</summary>
    public string frameSprite = "";

    public void Show(HouseAdCreative creative)
    {
        frame.sprite = creative.Frame(frameSprite);
        art.sprite = creative.Art;
        title.text = creative.Title;
        tagline.text = creative.Tagline;
    }
}
