/*
 * Starts the two services and keeps its node across scenes. CreateSDKInitializer is the way in: it
 * publishes the instance and calls Init, and a later call returns early while that instance is
 * published. OnSocialStarted then reports the launch, and on a first play starts the routine that
 * reports the session's length.
 */
namespace Pellimora.Game.Services;

/// <summary>Starts the attribution and social services, and reports the length of the first session.</summary>
public sealed class SDKInitializer : Component
{
    const int ReportInterval = 5;

    public static void CreateSDKInitializer()
    {
        if (Published<SDKInitializer>.OrNull is not null) return;
        // An initializer already on the stage is used before a new node is made for one.
        var initializer = App.Stage.Find<SDKInitializer>() ?? App.Stage.Add(new Node("_SDKInitializer")).Add(new SDKInitializer());
        Published<SDKInitializer>.Set(initializer);
        initializer.Init();
    }

    static IEnumerator<Wait> FirstPlayTimer()
    {
        // There is no end condition: it reports 0, 5, 10 and so on for as long as the routine
        // runs.
        for (var seconds = 0; ; seconds += ReportInterval)
        {
            AppEventManager.AppEvent_FIRST_SESSION_TIME(seconds);
            yield return Wait.Seconds(ReportInterval);
        }
    }

    void Init()
    {
        Node.KeepAcrossScenes();
        App.Service<IAttribution>().Start(GameSettings.Current.attributionKey, GameSettings.Current.packageId, App.Device.Info.UniqueId);
        var social = App.Service<ISocialLogin>();
        social.Start(OnSocialStarted);
        Log.Info($"Social login app id: {social.AppId}");
    }

    void OnSocialStarted()
    {
        Log.Info("Success - Check log for details");
        if (AppEventManager.IsFirstPlay()) StartRoutine(FirstPlayTimer());
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("00. App Launched");
    }
}
