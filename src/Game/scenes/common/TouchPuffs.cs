using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A small puff where a tapped piece of trash was picked up, so taking it away feels like something happened.</summary>
public static class TouchPuffs
{
    public static readonly string[] Sprites = { Particles.Puff.Sprite };

    /// <summary>Each tap the item takes puffs at where it stands then (taps it ignores never reach it: its touch is off).</summary>
    public static void On(Scene scene, ClickAction touch, int sortingOrder)
    {
        var item = touch.gameObject;
        var holder = scene.CreateObject(item.name + "Puff");
        var puff = Particles.Add(holder, Particles.Puff, sortingOrder);
        touch.onClick.AddListener(() =>
        {
            holder.transform.position = item.transform.position;
            puff.Play();
        });
    }
}
