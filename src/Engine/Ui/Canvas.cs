using FixShine.Engine.Core;

namespace FixShine.Engine.Ui;

/// <summary>A root of screen elements, drawn above the world; higher sort orders draw later.</summary>
public sealed class Canvas : Component
{
    int _sortOrder;

    public int sortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            // The screen's kept draw order sorts canvases by it.
            gameObject?.World.StructureChanged();
        }
    }
}

/// <summary>Something drawn on a canvas that can stop presses from reaching what lies beneath.</summary>
public abstract class Graphic : Component
{
    public Rgba color { get; set; } = Rgba.White;
    public bool enabled { get; set; } = true;
    /// <summary>A press on it is taken by the screen and never reaches world colliders.</summary>
    public bool raycastTarget { get; set; } = true;
    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>()!;
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite stretched over its rect, optionally cut by a fill amount.</summary>
public sealed class Image : Graphic
{
    public string? sprite { get; set; }
    /// <summary>0..1 share shown when <see cref="filled"/>; progress bars tween it.</summary>
    public float fillAmount { get; set; } = 1f;
    public bool filled { get; set; }
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 fills from the left. Vertical: 0 fills from the bottom. Radial: 0 starts at the top.</summary>
    public int fillOrigin { get; set; }
    /// <summary>Keeps the sprite's aspect inside the rect.</summary>
    public bool preserveAspect { get; set; }
}

public enum TextAlign { Left, Center, Right }

/// <summary>A line or two of text in the game's bold font.</summary>
public sealed class Label : Graphic
{
    public Label() { raycastTarget = false; }
    public string text { get; set; } = "";
    /// <summary>Height of the text in reference pixels.</summary>
    public float fontSize { get; set; } = 60f;
    public TextAlign alignment { get; set; } = TextAlign.Center;
    /// <summary>A soft darker outline that keeps white text readable on bright buttons.</summary>
    public Rgba? outline { get; set; }
    public float outlineWidth { get; set; } = 4f;
}
