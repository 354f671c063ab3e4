namespace FixShine.Game.Car;

/// <summary>The decoration inside the hub (task 6). Its panels, options and camera come with the decoration itself.</summary>
public sealed partial class CarManager
{
    /// <summary>Brings up the first decoration panel; until the decoration is built the hub only shows its way back.</summary>
    public void StartDecor() { }
}
