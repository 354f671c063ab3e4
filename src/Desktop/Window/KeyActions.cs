using FixShine.Desktop.Replay;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Window;

/// <summary>What the game keys do; the window runs them on a key press, a replay on its recorded step.</summary>
public static class KeyActions
{
    public static void Run(World world, KeyAction action)
    {
        switch (action)
        {
            case KeyAction.Back when PanelCloser.TryClose(world): Log.Info("Esc closed the open panel"); break;
            case KeyAction.Primary when PrimaryButton.TryPress(world): Log.Info("Enter pressed the button on screen"); break;
        }
    }
}
