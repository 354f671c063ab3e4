namespace FixShine.Desktop.Tests.Smoke;

/// <summary>
/// Tests that open a raylib window inside the test process. raylib has one window per process, so
/// these run one at a time and never beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection
{
    public const string Name = "raylib window in the test process";
}
