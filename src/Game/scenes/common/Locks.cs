using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A padlock laid over a button until it is unlocked once.</summary>
public static class Locks
{
    public const string Sprite = "ui/padlock";

    /// <summary>
    /// Covers the button with a padlock badge that swallows presses. The lock object's
    /// name is its progress key, so game scenes name it from <c>Keys.LockNames</c>. The badge
    /// takes <paramref name="badgeScale"/> of the button's short side, centred or at <paramref name="badgeAt"/>.
    /// </summary>
    public static UnLocking OverButton(Button button, string lockName, float badgeScale = 0.8f, Vector2? badgeAt = null)
    {
        var cover = Ui.Fill(button.gameObject, lockName);
        // An invisible face over the whole button takes the presses meant for it.
        cover.AddComponent<Image>().color = Rgba.Clear;
        var size = button.gameObject.GetComponent<RectTransform>()!.LocalRect().Size;
        var side = MathF.Min(size.X, size.Y) * badgeScale;
        Ui.Image(cover, "Padlock", Sprite, Ui.Center, badgeAt ?? Vector2.Zero, new Vector2(side, side));
        var unlocking = cover.AddComponent<UnLocking>();
        unlocking.objBtn = button;
        return unlocking;
    }

    public const string VideoFace = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    public static readonly string[] VideoSprites = { Sprite, VideoFace, "ui/icon_play" };

    /// <summary>
    /// A padlock in the option's corner and a video badge in the other: a press offers the rewarded
    /// ad whose reward opens it for good. <paramref name="frame"/> is the option's side.
    /// </summary>
    public static UnLocking VideoLock(Button option, string lockName, float frame, string placement)
    {
        var corner = frame * 0.32f;
        var lockObj = OverButton(option, lockName, badgeScale: 0.44f, badgeAt: new Vector2(corner, corner));
        LiftByRewardedAd(lockObj, placement);
        var video = Ui.Image(lockObj.gameObject, "Video", VideoFace, Ui.Center, new Vector2(corner, -corner), new Vector2(frame * 0.36f, frame * 0.36f));
        Ui.Image(video.gameObject, "Icon", "ui/icon_play", Ui.Center, new Vector2(2, 2), new Vector2(frame * 0.18f, frame * 0.18f));
        return lockObj;
    }

    /// <summary>Makes a press on the lock offer a rewarded ad; its reward lifts the lock for good.</summary>
    public static RewardedAdAdapter LiftByRewardedAd(UnLocking lockObj, string placement)
    {
        var adapter = lockObj.gameObject.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = placement;
        adapter.OnRewardComplete.AddListener(lockObj.UnlockObj);
        lockObj.gameObject.AddComponent<Button>().onClick.AddListener(adapter.CallRewardedAd);
        return adapter;
    }
}
