/*
 * Checks how RasterBudget hands out bytes: Take gives a task that completes once there is room,
 * and Give lets waiting tasks go on.
 */
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

public class RasterBudgetTests
{
    [Fact]
    public async Task Rasters_past_the_cap_wait_their_turn_in_order_until_uploads_give_bytes_back()
    {
        var budget = new RasterBudget(100);
        Assert.True(budget.Take(60).IsCompleted);
        var second = budget.Take(60);
        var third = budget.Take(10);
        // First come, first served: the small one does not overtake the one already waiting.
        Assert.False(second.IsCompleted);
        // By size alone it would fit, as 60 + 10 is under 100.
        Assert.False(third.IsCompleted);

        budget.Give(60);
        await second.WaitAsync(TimeSpan.FromSeconds(1));
        await third.WaitAsync(TimeSpan.FromSeconds(1));
        // The first 60 went back, so the second's 60 and the third's 10 remain.
        Assert.Equal(70, budget.Taken);
    }

    [Fact]
    public async Task A_sprite_bigger_than_the_cap_passes_alone()
    {
        var budget = new RasterBudget(100);
        // Nothing else is taken yet, so even 500 passes a cap of 100.
        Assert.True(budget.Take(500).IsCompleted);
        var next = budget.Take(1);
        Assert.False(next.IsCompleted);
        budget.Give(500);
        await next.WaitAsync(TimeSpan.FromSeconds(1));
    }
}
