using System.Diagnostics.CodeAnalysis;
using Colonia.Game.Services;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Services;
using Colonia.Platform.Storage;

namespace Tarvo;

/// <summary>
/// The publisher layer's scene component: on creation it starts the social, analytics and ad services, keeps
/// the player's anonymous id and owns the two ad channels. <see cref="areAdsInitialized"/> tells the game when
/// ads can be shown.
/// </summary>
public class TarvoBit : Behaviour
{
    public const string UserIDKey = "UserID";

    public static AdEvent adEvent;

    public static AdResponse adResponse;

    public static bool areAdsInitialized;

    public static string userID;

    private static SdkInitializedHandler? initializedHandler;

    // The mediation the handler is registered with: a second publisher object (a map load) must not register it twice.
    private static IAdMediationService? registeredWith;

    static TarvoBit() => Reset();

    protected override void Awake()
    {
        adEvent = new AdEvent();
        adResponse = new AdResponse();

        if (Preferences.HasKey(UserIDKey) && Preferences.GetString(UserIDKey) is { Length: > 0 } stored)
        {
            userID = stored;
        }
        else
        {
            userID = Utilities.GenerateUserID();
            Preferences.SetString(UserIDKey, userID);
        }

        ActivateSocial();
        GameServices.Analytics.Initialize();

        var ads = GameServices.Ads;
        initializedHandler ??= new SdkInitializedHandler();
        if (registeredWith != ads)
        {
            ads.Initialized += initializedHandler.OnSdkInitialized;
            registeredWith = ads;
        }
        ads.SetSdkKey(GameServices.AdConfiguration.SdkKey);
        ads.SetUserId(userID);
        ads.Initialize();
    }

    protected override void Update() => AdTimers.RunDue(Time.Seconds);

    protected override void OnApplicationPause(bool paused) => ActivateSocial();

    public void InitCallback()
    {
        var social = GameServices.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            social.LogAppActivation();
            Log.Info("The social service started.");
        }
        else
        {
            Log.Warning("The social service failed to start.");
        }
    }

    /// <summary>Opens the mediation's test screen; for a test control, no game code calls it.</summary>
    public void ShowTestUI()
    {
        Log.Info("ShowTestUI");
        GameServices.Ads.ShowMediationDebugger();
    }

    /// <summary>Puts the publisher layer back as a fresh process has it.</summary>
    [MemberNotNull(nameof(adEvent), nameof(adResponse), nameof(userID))]
    internal static void Reset()
    {
        if (registeredWith is not null && initializedHandler is not null)
        {
            registeredWith.Initialized -= initializedHandler.OnSdkInitialized;
        }
        registeredWith = null;
        initializedHandler = null;
        adEvent = new AdEvent();
        adResponse = new AdResponse();
        areAdsInitialized = false;
        userID = string.Empty;
    }

    private void ActivateSocial()
    {
        var social = GameServices.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            social.LogAppActivation();
        }
        else
        {
            social.Initialize(InitCallback);
        }
    }
}
