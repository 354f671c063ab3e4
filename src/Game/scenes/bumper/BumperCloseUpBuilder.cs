using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Tyre;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bumper;

/// <summary>The car's nose in close-up: backdrop, shadow, front wheel, the sanded bumper and the new bumpers to choose from.</summary>
public static class BumperCloseUpBuilder
{
    /// <summary>The bumper choices in bar order; choice i is kept as "CB1" = i + 1 (the hub's car/bumper_(i+1)).</summary>
    public static readonly string[] Bumpers = { "bumper/bumper_1", "bumper/bumper_2", "bumper/bumper_3" };
    static readonly string[] DesignWheels = WheelBuilder.Designs;
    const int BackdropOrder = -10, ShadowOrder = -5, WheelOrder = 4, NoseOrder = 6, OldOrder = 8, NewOrder = 10;

    public static IEnumerable<string> Sprites => new[] { "bumper/backdrop", "bumper/car_nose", "bumper/sanded", "tyre/shadow", "tyre/new_tyre", "tyre/new_rim" }
        .Concat(Bumpers).Concat(DesignWheels);

    /// <summary>The close-up; the new bumpers, one per choice, start hidden.</summary>
    public static GameObject[] Build(Scene scene)
    {
        Sprite(scene, "Backdrop", "bumper/backdrop", Vector2.Zero, BackdropOrder);
        Sprite(scene, "Shadow", "tyre/shadow", new Vector2(-4f, BumperLayout.FloorY - 0.05f), ShadowOrder);
        Wheel(scene);
        Sprite(scene, "Nose", "bumper/car_nose", BumperLayout.NoseAt, NoseOrder);
        Sprite(scene, "Sanded", "bumper/sanded", BumperLayout.BumperAt, OldOrder);
        var bumpers = Bumpers.Select((b, i) => Sprite(scene, $"bumperSp{i}", b, BumperLayout.BumperAt, NewOrder)).ToArray();
        foreach (var bumper in bumpers) bumper.SetActive(false);
        return bumpers;
    }

    /// <summary>The front wheel wears the tyre design chosen in the tyre scene, else plain new wheels.</summary>
    static void Wheel(Scene scene)
    {
        var design = scene.World.Prefs.GetInt(Keys.Ct1);
        var sprites = design >= 1 && design <= DesignWheels.Length ? new[] { DesignWheels[design - 1] } : new[] { "tyre/new_rim", "tyre/new_tyre" };
        foreach (var sprite in sprites)
            Sprite(scene, "Wheel", sprite, BumperLayout.Axle, WheelOrder).GetComponent<SpriteRenderer>()!.size = new Vector2(BumperLayout.WheelSize);
    }

    static GameObject Sprite(Scene scene, string name, string sprite, Vector2 at, int order) =>
        WorldSprites.Add(scene, name, sprite, at, order).gameObject;
}
