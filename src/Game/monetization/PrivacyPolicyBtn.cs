using FixShine.Engine.Core;

namespace FixShine.Game.Monetization;

/// <summary>Opens the privacy policy from a button.</summary>
public sealed class PrivacyPolicyBtn : Behaviour
{
    /// <summary>Bound to the button.</summary>
    public void VisitWebsite() => AdsManager.Instance?.VisitPrivacyPolicy();
}
