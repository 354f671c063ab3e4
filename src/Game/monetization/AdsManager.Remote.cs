using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Game.Platform;
using FixShine.Game.Shell;

namespace FixShine.Game.Monetization;

public sealed partial class AdsManager
{
    public const string PrivacyMissing = "PrivacyPolicy is missing!";

    static readonly PerWorld<AdsRemoteSettings> LiveRemote = new();

    /// <summary>The flags record of this run (the live world), read once from the store.</summary>
    public static AdsRemoteSettings? m_Remote { get => LiveRemote.Value; set => LiveRemote.Value = value; }

    /// <summary>
    /// The flags record: read once per run from "RemoteValues" (the default is stored there on a fresh
    /// install); writing replaces it and stores it for the next run.
    /// </summary>
    public static AdsRemoteSettings RemoteSettings
    {
        get
        {
            if (m_Remote != null) return m_Remote;
            if (Store is not { } store) return new AdsRemoteSettings();
            AdsRemoteSettings record;
            if (store.HasKey(Keys.RemoteValues)) record = AdsRemoteSettings.FromJson(store.GetString(Keys.RemoteValues, ""));
            else
            {
                record = new AdsRemoteSettings();
                store.SetString(Keys.RemoteValues, record.ToJson());
                store.Flush();
            }
            Note("Local RemoteValues : " + record.ToJson());
            return m_Remote = record;
        }
        set
        {
            m_Remote = value;
            var json = value.ToJson();
            if (Store is { } store)
            {
                store.SetString(Keys.RemoteValues, json);
                store.Flush();
            }
            Note("Cloud RemoteValues : " + json);
        }
    }

    static IPreferenceStore? Store => Instance is { } live && !live.gameObject.IsDestroyed ? live.World.Prefs : null;

    /// <summary>Opens the privacy policy, or says it is missing; app-open ads wait after the visit.</summary>
    public void VisitPrivacyPolicy()
    {
        Record("VisitPrivacyPolicy");
        ExtendAppOpen();
        if (string.IsNullOrEmpty(PrivacyPolicy)) World.Services.Get<IToastService>()?.Show(PrivacyMissing, ToastLength.Short);
        else Links.Open(World, PrivacyPolicy);
    }
}
