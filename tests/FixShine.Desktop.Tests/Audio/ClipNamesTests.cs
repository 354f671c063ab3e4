/*
 * Compares the public string constants of Clips with ClipIds.All in both directions, so a clip
 * added on one side alone fails.
 */
using System.Reflection;
using FixShine.Assets;
using FixShine.Game.Shell;

namespace FixShine.Desktop.Tests.Audio;

public class ClipNamesTests
{
    [Fact]
    public void Every_clip_the_game_names_is_one_the_synthesiser_makes()
    {
        // IsLiteral keeps only const fields.
        var named = typeof(Clips).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        Assert.Equal(ClipIds.All.OrderBy(x => x), named.OrderBy(x => x));
    }
}
