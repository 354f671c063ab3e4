using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>One upgrade panel: its tab title, the instruction line while it is up, the option thumbnails, and the lock name when it is premium.</summary>
public sealed record BusUpgradePanel(string Name, string Title, string Line, IReadOnlyList<string> Thumbs, string? LockName = null);

/// <summary>
/// The bus upgrade chooser's panels, below the screen until the chooser slides them up: a tray of
/// options, each calling the scene's apply step with its index. A premium panel's options sit under
/// video locks of one name (a rewarded ad lifts them together, for good) beside a "No thanks" that
/// passes the panel. Front and back share it.
/// </summary>
public static class BusUpgradePanels
{
    /// <summary>The rewarded ad that lifts a panel's lock.</summary>
    public const string UnlockPlacement = "BusUnlock";
    const string PassFace = "ui/btn_pill_small?base=A9B6C0&shade=7D8A94&light=E8EEF2";
    static readonly Vector2 PassSize = new(300, 110), HandTip = new(16, -22);
    const float ShotDelay = 1.3f;
    const float Frame = 200f, OptionScale = 0.82f, PassGap = 40f;

    public static IEnumerable<string> Sprites => ChoiceBarBuilder.Sprites.Concat(Locks.VideoSprites).Append(PassFace).Append(HandHints.Sprite);

    /// <summary>The panel's tray, its bottom edge at the anchored y (below the screen at the chooser's hidden y).</summary>
    public static RectTransform Add(GameObject canvas, BusUpgradePanel panel, Action<int> apply, BusUpgradeManager chooser)
    {
        var bar = ChoiceBarBuilder.Add(canvas, panel.Name, panel.Thumbs, apply, OptionScale, frameSize: Frame);
        var rect = bar.Rect;
        rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0f, BusUpgradeManager.PanelHiddenY);
        ChoiceBarBuilder.Tab(bar.Root, panel.Title);
        if (panel.LockName is { } lockName) Premium(bar, lockName, chooser);
        HandHints.OverOptions(bar, HandTip).enabled = false;
        return rect;
    }

    static void Premium(ChoiceBar bar, string lockName, BusUpgradeManager chooser)
    {
        var locks = bar.Options.Select(o => Locks.VideoLock(o, lockName, Frame, UnlockPlacement)).ToList();
        foreach (var one in locks)
        {
            // One unlock opens the whole panel.
            var adapter = one.gameObject.GetComponent<Monetization.RewardedAdAdapter>()!;
            foreach (var other in locks.Where(l => l != one)) adapter.OnRewardComplete.AddListener(other.UnlockObj);
        }
        // A player may choose to watch for it once, through the first lock, before passing on.
        locks[0].gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Choice;
        var pass = Ui.Button(bar.Root, "NoThanks", PassFace, Ui.TopRight, new Vector2(-PassSize.X / 2, PassSize.Y / 2 + PassGap), PassSize,
            chooser.PassOption, text: "No thanks", fontSize: 46);
        pass.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Next;
    }

    /// <summary>Each panel's instruction line while it is up, in showing order.</summary>
    public static InstructionLine WhileUp(this InstructionLine line, IReadOnlyList<BusUpgradePanel> panels, IReadOnlyList<RectTransform> shown)
    {
        for (int i = 0; i < panels.Count; i++) line.WhileOnScreen(shown[i], panels[i].Line);
        return line;
    }

    /// <summary>A picture of each panel's choice on the bus, a moment after any of its buttons is pressed.</summary>
    public static void Shots(IReadOnlyList<RectTransform> panels)
    {
        for (int i = 0; i < panels.Count; i++)
        {
            var buttons = panels[i].gameObject.GetComponentsInChildren<Button>().ToList();
            var shot = ScreenshotLater.Add(panels[i].gameObject, $"upgrade-{i}", ShotDelay, buttons[0].onClick);
            foreach (var other in buttons.Skip(1)) other.onClick.AddListener(shot.Trigger);
        }
    }
}
