using FixShine.Engine.Core;
using FixShine.Engine.Input;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>
/// The short line that tells the player what to do now ("Spray the bugs"). A scene lists its steps as
/// cues in order, each with the condition that says the step is live (its tool ready, its hint or
/// choice bar shown); the line shows the furthest live cue, keeps it through the pause between two
/// steps and never goes back to an earlier one; before the first step it already tells what comes first,
/// so its caption row is never a blank while the scene opens. It only reads the scene, so no step depends on it.
/// </summary>
public sealed class InstructionLine : Behaviour
{
    const float FadeSeconds = 0.25f;
    readonly List<(string Text, Func<bool> Live)> _cues = new();
    readonly List<Label> _labels = new();
    readonly List<GameObject> _frames = new();
    Func<bool>? _hidden;
    int _reached;
    bool _onlyWhileLive;

    /// <summary>The text on show: the first step's from the start, empty only while hidden (or, for a line only while live, between steps).</summary>
    public string Text { get; private set; } = "";

    /// <summary>A label that shows the text (one per panel the scene slides in).</summary>
    public InstructionLine ShowsOn(Label label)
    {
        label.text = "";
        label.gameObject.AddComponent<StepCaption>();
        _labels.Add(label);
        return this;
    }

    /// <summary>A backing shown only while there is text on it.</summary>
    public InstructionLine Framed(GameObject frame)
    {
        frame.SetActive(false);
        _frames.Add(frame);
        return this;
    }

    /// <summary>A step, live while the condition holds; read at once too, so a step live from the start shows from the first frame.</summary>
    public InstructionLine When(Func<bool> live, string text)
    {
        _cues.Add((text, live));
        FollowSteps();
        return this;
    }

    /// <summary>Live while the tool can be picked up.</summary>
    public InstructionLine WhileTool(DragControl tool, string text) => When(() => tool.enabled && tool.gameObject.activeInHierarchy, text);

    /// <summary>Live while the tool on this object can be picked up.</summary>
    public InstructionLine WhileTool(GameObject tool, string text) => WhileTool(tool.GetComponent<DragControl>()!, text);

    /// <summary>Live while any of these tools can be picked up (one step worked with a tool per spot).</summary>
    public InstructionLine WhileAnyTool(GameObject[] tools, string text)
    {
        var drags = Array.ConvertAll(tools, t => t.GetComponent<DragControl>()!);
        return When(() => Array.Exists(drags, d => d.enabled && d.gameObject.activeInHierarchy), text);
    }

    /// <summary>Live while shown, or if it was shown since the last look (a hint a quick tap hides within its first frame).</summary>
    public InstructionLine WhileShown(GameObject shown, string text)
    {
        var seen = StepSeen.On(shown);
        return When(() => seen.Take() || shown.activeInHierarchy, text);
    }

    /// <summary>Live while the panel's middle is on the screen (a choice bar slid in; a tray resting on its bottom edge reads while it shows).</summary>
    public InstructionLine WhileOnScreen(RectTransform panel, string text) => When(() =>
    {
        var at = panel.CanvasCenter();
        return panel.gameObject.activeInHierarchy && at.X > 0 && at.X < Pointer.ReferenceWidth && at.Y > 0 && at.Y < Pointer.ReferenceHeight;
    }, text);

    public InstructionLine WhileAnyShown(GameObject[] shown, string text)
    {
        var seen = Array.ConvertAll(shown, StepSeen.On);
        return When(() => Array.Exists(seen, s => s.Take()) || Array.Exists(shown, o => o.activeInHierarchy), text);
    }

    /// <summary>Shows nothing while no step is live, instead of keeping the last one (a line over panels that come and go).</summary>
    public InstructionLine OnlyWhileLive() { _onlyWhileLive = true; return this; }

    /// <summary>The line gives way while this holds (the end panel is up).</summary>
    public InstructionLine HiddenWhile(Func<bool> hidden) { _hidden = hidden; return this; }

    protected override void Update()
    {
        if (_hidden?.Invoke() == true) Set("");
        else FollowSteps();
    }

    void FollowSteps()
    {
        for (var i = _cues.Count - 1; i >= _reached; i--)
            if (_cues[i].Live())
            {
                _reached = i;
                Set(_cues[i].Text);
                return;
            }
        if (_onlyWhileLive) Set("");
        else if (Text.Length == 0 && _reached == 0 && _cues.Count > 0) Set(_cues[0].Text);
    }

    void Set(string text)
    {
        if (text == Text) return;
        Text = text;
        foreach (var frame in _frames) frame.SetActive(text.Length > 0);
        foreach (var label in _labels)
        {
            label.text = text;
            if (text.Length == 0) continue;
            label.color = label.color with { A = 0f };
            label.TweenAlpha(1f, FadeSeconds);
        }
    }
}
