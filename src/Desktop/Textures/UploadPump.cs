using System.Collections.Concurrent;
using System.Diagnostics;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// A frame's share of the sprite uploads: rasters the workers finished go up within the frame's
/// budget (<see cref="UploadPacing"/>). A sprite is not begun once the frame has done something and
/// its measured cost would pass the budget; a big one goes up a texture or a few rows at a time. Each frame
/// does at least one piece, so a preparation always moves on. Main thread.
/// </summary>
internal sealed class UploadPump
{
    // A big sprite's rows go up this much at a time, so no frame copies all of one.
    const long BandBytes = 1L << 20;

    readonly TextureCache _textures;
    readonly ConcurrentQueue<(string Id, RasterImage? Image, long Taken)> _ready;
    readonly ConcurrentDictionary<string, (int Width, int Height)> _sizesOnTheWay;
    readonly Action<(string Id, RasterImage? Image, long Taken)> _uploaded;
    readonly UploadPacing _pacing = new();
    SoloFill? _filling;
    (string Id, RasterImage? Image, long Taken) _fillingItem;

    /// <param name="ready">Rasters in the order the workers finished them.</param>
    /// <param name="sizesOnTheWay">Pixel sizes of the sprites still coming (pages are made no taller than they need).</param>
    /// <param name="uploaded">Called once a sprite is in.</param>
    public UploadPump(TextureCache textures, ConcurrentQueue<(string Id, RasterImage? Image, long Taken)> ready,
        ConcurrentDictionary<string, (int Width, int Height)> sizesOnTheWay, Action<(string Id, RasterImage? Image, long Taken)> uploaded)
    {
        _textures = textures;
        _ready = ready;
        _sizesOnTheWay = sizesOnTheWay;
        _uploaded = uploaded;
    }

    /// <summary>A big sprite's rows are going up (it is not drawn until the last).</summary>
    public bool Filling => _filling != null;

    /// <summary>Once a frame: uploads within the given budget, or the frame's (the look-ahead's when no load waits).</summary>
    public void Run(double? budgetMs, bool lookAheadOnly)
    {
        var budget = budgetMs ?? _pacing.FrameBudgetMs(lookAheadOnly);
        var clock = Stopwatch.StartNew();
        var any = false;
        while (!any || clock.Elapsed.TotalMilliseconds < budget)
        {
            if (_filling is { } fill)
            {
                // A big sprite's next tile's texture costs by its size, as a new sprite does.
                var make = fill.NextTextureBytes;
                if (any && make > 0 && clock.Elapsed.TotalMilliseconds + _pacing.EstimateMs(make) > budget) break;
                var made = clock.Elapsed.TotalMilliseconds;
                fill.Continue(BandBytes);
                if (make > 0) _pacing.Record(make, clock.Elapsed.TotalMilliseconds - made);
                any = true;
                if (!fill.Done) continue;
                _filling = null;
                _uploaded(_fillingItem);
                continue;
            }
            if (!_ready.TryPeek(out var next)) break;
            // A new texture (a big sprite's, or a page for small ones) costs by its size, not the sprite's.
            var work = _textures.UploadBytes(next.Id, next.Image, PageRoom.Of(_sizesOnTheWay.Values));
            if (any && clock.Elapsed.TotalMilliseconds + _pacing.EstimateMs(work) > budget) break;
            _ready.TryDequeue(out var item);
            var began = clock.Elapsed.TotalMilliseconds;
            _sizesOnTheWay.TryRemove(item.Id, out _);
            _filling = _textures.BeginAdd(item.Id, item.Image, PageRoom.Of(_sizesOnTheWay.Values));
            _pacing.Record(work, clock.Elapsed.TotalMilliseconds - began);
            any = true;
            if (_filling != null) _fillingItem = item;
            else _uploaded(item);
        }
    }
}
