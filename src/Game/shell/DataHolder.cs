using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Game.Shell;

/// <summary>The object that survives scene loads so the bus scenes can reach one shared instance.</summary>
public sealed partial class DataHolder : Behaviour
{
    static readonly PerWorld<DataHolder> Live = new();

    /// <summary>The live world's registered instance, empty until the first one starts.</summary>
    public static DataHolder? dataHolder { get => Live.Value; set => Live.Value = value; }

    /// <summary>Carried; nothing reads or writes it.</summary>
    public int ProgressIndex;

    protected override void Start()
    {
        if (dataHolder == null || dataHolder.gameObject.IsDestroyed)
        {
            dataHolder = this;
            gameObject.DontDestroyOnLoad();
        }
        Log.Info("Bus DataHolder");
    }
}
