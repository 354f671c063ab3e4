namespace FixShine.Bench.Engine;

/// <summary>The engine's figures: scratch stamps, tween and sequence throughput, a busy scene's speed.</summary>
public static class EngineBench
{
    public static void Run()
    {
        ScratchStampBench.Run();
        TweenThroughputBench.Run();
        SequenceThroughputBench.Run();
        SceneStepBench.Run();
    }
}
