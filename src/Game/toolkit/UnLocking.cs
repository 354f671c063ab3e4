using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>
/// A lock over a button that stays until it is unlocked once; the lock object's own name is its
/// progress key (1 = unlocked).
/// </summary>
public sealed class UnLocking : Behaviour
{
    const int Unlocked = 1;

    public Button objBtn = null!;

    protected override void Start()
    {
        if (World.Prefs.GetInt(gameObject.name, 0) == Unlocked) Open();
        else
        {
            // Any other value, 2 included, leaves the lock shown over a dead button.
            objBtn.enabled = false;
            objBtn.interactable = false;
        }
    }

    /// <summary>Stores the unlock for good and frees the button.</summary>
    public void UnlockObj()
    {
        World.Prefs.SetInt(gameObject.name, Unlocked);
        Open();
    }

    void Open()
    {
        objBtn.enabled = true;
        objBtn.interactable = true;
        gameObject.SetActive(false);
    }
}
