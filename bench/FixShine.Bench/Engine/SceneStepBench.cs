/*
 * Measures how fast a crowded scene steps without a window. Run registers Build as a scene, loads
 * it, and then times batches of 600 steps, feeding the pointer before each step so that input
 * handling is part of the cost. Build lays out the sprites and the canvas, and StartTween gives
 * the first 200 objects a tween that keeps looping, so the load stays alike from batch to batch.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Bench.Engine;

/// <summary>Headless game speed of a busy scene: 500 sprites, some colliders and behaviours, 200 running tweens, a canvas, a pointer.</summary>
static class SceneStepBench
{
    const int Objects = 500;
    /// <summary>
    /// Multiples of 8 below 500 run from 0 to 496, hence 63. Those below 200 are also multiples of
    /// 4 and so get the move tween: 25 moving colliders.
    /// </summary>
    const int ColliderEvery = 8;      // 63 colliders, all triggers, some on moving objects
    const int BehaviourEvery = 10;    // 50 behaviours with a per-step update
    const int RunningTweens = 200;
    const int CanvasButtons = 20;
    const int GameSeconds = 10;
    const int StepsPerRun = GameSeconds * 60;
    const int TapEvery = 30;          // a press and release every half second, through canvas and colliders

    /// <summary>A small per-step update, like a controller checking its state.</summary>
    sealed class Wobble : Behaviour
    {
        protected override void Update() => transform.localRotation += 0.5f;
    }

    public static void Run()
    {
        Console.WriteLine($"scene: {Objects} sprites, {Objects / ColliderEvery + 1} trigger colliders, {Objects / BehaviourEvery} updating behaviours, {RunningTweens} tweens, {CanvasButtons} buttons, pointer taps");
        var world = BenchWorld.Create();
        world.Scenes.Table.Register(new SceneDefinition("Bench", Build));
        world.Scenes.LoadNow("Bench");
        var step = 0;
        void Steps()
        {
            // The step counter carries on across batches, so the pointer's path continues; 600 is
            // a multiple of 30, so each batch still starts on a press.
            for (int i = 0; i < StepsPerRun; i++, step++)
            {
                var phase = step % TapEvery;
                // Pressed for 5 steps of every 30, while the position sweeps within 2.5 units
                // sideways and 4 up or down.
                world.Pointer.FeedWorld(phase < 5, new Vector2(MathF.Sin(step * 0.05f) * 2.5f, MathF.Cos(step * 0.03f) * 4f));
                world.Step();
            }
        }
        // One untimed batch comes before the measured ones.
        Steps();
        var runMs = BenchReport.MedianMs(Steps, repetitions: 5, warmups: 1);
        // A batch of 120 ms would give 0.2 ms per step and about 83 game seconds per wall second.
        var stepMs = runMs / StepsPerRun;
        var speed = GameSeconds / (runMs / 1000.0);
        BenchReport.Note($"{BenchReport.Format(stepMs)} ms per step, {speed:0} game seconds per wall second, {world.Tweens.Count} tweens live");
        BenchReport.Figure("scene500.step", stepMs, "ms", stepMs / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
        BenchReport.Figure("scene500.game-speed", speed, "game-s/wall-s");
    }

    static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().orthographicSize = 7.7f;
        for (int i = 0; i < Objects; i++)
        {
            var go = scene.CreateObject($"prop{i}");
            // A grid of 25 columns and 20 rows, x from -4.2 to 4.2 and y from -7 to 6.3; the
            // integer division picks the row.
            go.transform.position = new Vector2(i % 25 * 0.35f - 4.2f, i / 25 * 0.7f - 7f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = "car/part";
            sprite.sortingOrder = i % 10;
            if (i % ColliderEvery == 0)
            {
                Collider2D c = i % 16 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
                c.isTrigger = true;
                go.tag = i % 3 == 0 ? "Tool" : "Untagged";
            }
            if (i % BehaviourEvery == 0) go.AddComponent<Wobble>();
            if (i < RunningTweens) StartTween(go, sprite, i);
        }
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        for (int b = 0; b < CanvasButtons; b++)
        {
            var go = canvas.AddChild($"Button{b}");
            // Four columns and five rows of anchors: button 5 lands at 0.375, 0.1.
            var rt = go.AddComponent<RectTransform>().Anchor(new Vector2(b % 4 * 0.25f + 0.125f, b / 4 * 0.05f + 0.05f));
            rt.sizeDelta = new Vector2(200, 80);
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(() => { });
        }
    }

    static void StartTween(GameObject go, SpriteRenderer sprite, int i)
    {
        var t = go.transform;
        Tween tween = (i % 4) switch
        {
            0 => t.TweenMove(t.position + new Vector2(1.5f, 0.5f), 0.8f),
            1 => t.TweenScale(1.3f, 0.6f),
            2 => t.TweenRotate(90, 1.1f),
            _ => sprite.TweenAlpha(0.3f, 0.9f),
        };
        tween.SetLoops(-1, LoopType.Yoyo);
    }
}
