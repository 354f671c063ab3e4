/*
 * Builds screen-space UI objects under a parent and returns the component or object the caller
 * goes on to adjust. Node and Fill create the child and its RectTransform, one fixed in size at an
 * anchor, the other stretched; the image, backdrop and label builders add their graphic on top of
 * one of these. Button is composed from the others: an Image as its face, with an optional icon
 * and label as children of that face, so moving or hiding the face takes them along. Nothing is
 * kept between calls.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Small builders for screen panels, so scenes state layout and nothing else.</summary>
public static class Ui
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upward, so Top has y = 1 and Bottom has y
    /// = 0.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Rgba TextShadow = Rgba.Hex("00000059");

    /// <summary>A canvas root stretched over the 1080 x 1920 reference screen.</summary>
    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<Canvas>().sortOrder = sortOrder;
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>An empty positioned node.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.AddChild(name);
        var rt = go.AddComponent<RectTransform>().Anchor(anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>A node covering its whole parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var go = parent.AddChild(name);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>
    /// Presses are ignored unless raycast is passed as true, so a decorative picture does not take
    /// them from what lies beneath.
    /// </summary>
    public static Image Image(GameObject parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, bool raycast = false)
    {
        var img = Node(parent, name, anchor, position, size).AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>A full-screen image that also swallows presses (backdrops, dim walls).</summary>
    public static Image Backdrop(GameObject parent, string name, string? sprite, Rgba? color = null, bool raycast = true)
    {
        var img = Fill(parent, name).AddComponent<Image>();
        img.sprite = sprite;
        // A null colour means white; the default is resolved here because an Rgba value cannot be
        // a constant parameter default.
        img.color = color ?? Rgba.White;
        img.raycastTarget = raycast;
        return img;
    }

    public static Label Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Rgba? color = null, Rgba? outline = null)
    {
        var label = Node(parent, name, anchor, position, size).AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Rgba.White;
        label.outline = outline;
        return label;
    }

    /// <summary>A candy button: its face image, an optional icon and label, and the click binding.</summary>
    public static Button Button(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string? icon = null, string? text = null, float fontSize = 72f)
    {
        // The face is the press target, while the icon keeps raycast off and so does not compete
        // with it.
        var face = Image(parent, name, sprite, anchor, position, size, raycast: true);
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // Only null counts as absent: an empty text still moves the icon aside.
        var hasBoth = icon != null && text != null;
        if (icon != null)
        {
            var iconSize = MathF.Min(size.X, size.Y) * 0.5f;
            // Beside a label the icon sits near the left edge, otherwise in the middle. For a 330
            // x 132 face it is 66 units square at x = -165 + 72.6 = -92.4.
            var x = hasBoth ? -size.X / 2 + size.Y * 0.55f : 0f;
            Image(face.gameObject, "Icon", icon, Center, new Vector2(x, size.Y * 0.04f), new Vector2(iconSize, iconSize));
        }
        if (text != null)
        {
            // With an icon the label shifts right by a quarter of the height, 33 units on a face
            // 132 high; alone it stays centred.
            var x = hasBoth ? size.Y * 0.25f : 0f;
            Label(face.gameObject, "Label", text, Center, new Vector2(x, size.Y * 0.04f), new Vector2(size.X, size.Y * 0.7f), fontSize,
                Rgba.White, TextShadow);
        }
        return button;
    }
}
