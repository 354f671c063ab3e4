/*
 * Checks the one-line dump of a preference store: a fixed prefix, then the integer keys in sorted
 * order.
 */
using FixShine.Desktop.Host;
using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Tests.Host;

public class StateLineTests
{
    [Fact]
    public void Lists_every_integer_key_sorted_and_no_strings()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("coin", 40);
        prefs.SetInt("BusLvl", 2);
        // A key stored as 0 is still listed, so the line tells it from a missing key.
        prefs.SetInt("C1", 0);
        prefs.SetString("AppVersion", "1.0");
        Assert.Equal("state: BusLvl=2 C1=0 coin=40", StateLine.Format(prefs));
    }

    [Fact]
    public void Empty_store_prints_the_bare_prefix() =>
        Assert.Equal("state:", StateLine.Format(new MemoryPreferenceStore()));
}
