using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scratch;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built coat: the controller scenes bind as <c>xScratch</c> and the drawing card as <c>xScratch1</c>.</summary>
public readonly record struct ScratchCoat(ScratchSurface Surface, ScratchCard Card)
{
    public void Deconstruct(out ScratchSurface surface, out ScratchCard card) { surface = Surface; card = Card; }
}

/// <summary>
/// Dirt, rust, mud and foam layers: a sprite drawn through a scratch mask on the given object, with
/// both input switches off until the step that hands the player the tool.
/// </summary>
public static class ScratchCoats
{
    /// <summary>Mask cells across the coat's width; the height follows the coat's aspect.</summary>
    public const int DefaultCells = 160;

    /// <summary>The coat on the holder; its controller on <paramref name="surfaceHolder"/> if given, so hiding the controller leaves the drawing.</summary>
    public static ScratchCoat Add(GameObject holder, string sprite, Vector2 size, float brush, int order,
        ScratchMode mode = ScratchMode.Erase, int cells = DefaultCells, bool cardInput = false, GameObject? surfaceHolder = null)
    {
        var card = holder.AddComponent<ScratchCard>();
        card.sprite = sprite;
        card.size = size;
        card.maskWidth = cells;
        card.maskHeight = Math.Max(1, (int)(cells * size.Y / size.X));
        card.brushRadius = brush;
        card.mode = mode;
        card.sortingOrder = order;
        card.inputEnabled = cardInput;
        var surface = (surfaceHolder ?? holder).AddComponent<ScratchSurface>();
        surface.card = card;
        surface.inputEnabled = false;
        card.surface = surface;
        // Worked out on a worker alongside the scene's other coats; ready when the card wakes.
        card.RequestMask();
        return new ScratchCoat(surface, card);
    }

    /// <summary>A coat on a new root object at a world position.</summary>
    public static ScratchCoat At(Engine.Scenes.Scene scene, string name, Vector2 position, string sprite, Vector2 size, float brush, int order,
        ScratchMode mode = ScratchMode.Erase, int cells = DefaultCells, bool cardInput = false)
    {
        var go = scene.CreateObject(name);
        go.transform.position = position;
        return Add(go, sprite, size, brush, order, mode, cells, cardInput);
    }
}
