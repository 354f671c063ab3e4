namespace FixShine.Game.Shell;

/// <summary>Every progress-store key of the game. Integers unless noted.</summary>
public static class Keys
{
    // Car garage.
    public const string Task = "Task";
    public const string C1 = "C1";
    public const string LeafC1 = "LeafC1";
    public const string DoorC1 = "DoorC1";
    public const string BonnetC1 = "BonnetC1";
    public const string TyreC1 = "TyreC1";
    public const string RustC1 = "RustC1";
    public const string BumperC1 = "BumperC1";
    public const string Leaf = "Leaf";
    public const string Decor = "Decor";
    public const string Ct1 = "Ct1";
    public const string CB1 = "CB1";
    public const string CoinCheck = "CoinCheck";
    public const string MenuLock = "MenuLock";
    public const string Menu = "Menu";
    public const string Mode = "Mode";

    // Bus garage.
    public const string BusLvl = "BusLvl";
    public const string BusComp = "BusComp";
    public const string BusBump = "BusBump";
    /// <summary>The headlight and number plate styles chosen at the bus front, shown on the bus wherever it is dressed.</summary>
    public const string BusLight = "BusLight", BusPlate = "BusPlate";
    public const string FrontLight = "FrontLight";
    public const string FrontBoard = "FrontBoard";
    public const string FrontNoPlate = "FrontNoPlate";

    // Car and bus decoration options behind a rewarded unlock, one per panel.
    public const string DecorColorLock = "DecorColorLock";
    public const string DecorRimLock = "DecorRimLock";
    public const string DecorRoofLock = "DecorRoofLock";
    public const string DecorMirrorLock = "DecorMirrorLock";
    public const string DecorStickerLock = "DecorStickerLock";
    public const string BusColorLock = "BusColorLock";
    public const string BusRoofLock = "BusRoofLock";
    public const string BusRimLock = "BusRimLock";
    public const string BusStickerLock = "BusStickerLock";
    public const string BusMirrorLock = "BusMirrorLock";

    // Wallet, settings and rate panel.
    public const string Coin = "coin";
    public const string Sound = "Sound";
    public const string Vib = "Vib";
    public const string Rate = "Rate";
    public const string CanSHow = "CanSHow";

    // Ad façade and consent.
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string FirstLaunch = "FirstLaunch";
    /// <summary>String.</summary>
    public const string AppVersion = "AppVersion";
    /// <summary>String: the remote flags record as JSON.</summary>
    public const string RemoteValues = "RemoteValues";
    public const string ConsentIsPersonalized = "Consent_isPersonalized";
    public const string ConsentIsEurArea = "Consent_isEurArea";
    public const string ConsentInitializeAds = "Consent_initializeAds";

    /// <summary>
    /// The names of the game's lock objects, which are also their keys: an unlock is for good, so
    /// the car-completion wipe keeps them. Every lock object a scene creates must be named from here.
    /// </summary>
    public static readonly IReadOnlyList<string> LockNames = new[]
    {
        FrontLight, FrontBoard, FrontNoPlate, DecorColorLock, DecorRimLock, DecorRoofLock, DecorMirrorLock, DecorStickerLock,
        BusColorLock, BusRoofLock, BusRimLock, BusStickerLock, BusMirrorLock,
    };
}
