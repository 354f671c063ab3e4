namespace FixShine.Bench.Desktop;

/// <summary>
/// What the scenes mode plays: "--size 540|1080" (one size), "--car-only" (the car garage, no bus),
/// "--scene NAME" (that scene alone, entered from the start-up scene), "--no-headless", "--bare-every S" (after
/// a visit's first bare-loop run, another every S game seconds of it, so a scene whose phases draw differently is
/// compared phase by phase).
/// </summary>
public sealed record ScenesFlags(IReadOnlyList<(int Width, int Height)> Sizes, bool CarOnly, string? Scene, bool Headless, double? BareEvery = null)
{
    static readonly (int, int)[] BothSizes = { (540, 960), (1080, 1920) };

    /// <summary>The flags after the mode name; null and a message when one is not understood.</summary>
    public static (ScenesFlags? Flags, string? Error) Parse(IReadOnlyList<string> args)
    {
        IReadOnlyList<(int, int)> sizes = BothSizes;
        bool carOnly = false, headless = true;
        string? scene = null;
        double? bareEvery = null;
        for (int i = 0; i < args.Count; i++)
        {
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--size":
                    var wanted = Value();
                    sizes = BothSizes.Where(s => $"{s.Item1}" == wanted || $"{s.Item1}x{s.Item2}" == wanted).ToArray();
                    if (sizes.Count == 0) return (null, $"--size {wanted}: 540 or 1080");
                    break;
                case "--car-only": carOnly = true; break;
                case "--no-headless": headless = false; break;
                case "--scene":
                    scene = Value();
                    if (scene == null) return (null, "--scene needs a scene name");
                    break;
                case "--bare-every":
                    var every = Value();
                    if (!double.TryParse(every, System.Globalization.CultureInfo.InvariantCulture, out var seconds) || seconds < 1)
                        return (null, $"--bare-every {every}: game seconds, 1 or more");
                    bareEvery = seconds;
                    break;
                default: return (null, $"unknown flag {args[i]}");
            }
        }
        // One scene on its own says nothing about a whole car without a window.
        return (new ScenesFlags(sizes, carOnly, scene, headless && scene == null, bareEvery), null);
    }

    public const string Usage = "scenes [--size 540|1080] [--car-only] [--scene NAME] [--no-headless] [--bare-every S]";
}
