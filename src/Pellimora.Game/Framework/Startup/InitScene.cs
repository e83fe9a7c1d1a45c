using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Framework;

/// <summary>Starts the services that live for the whole run, and hands over to the login scene.</summary>
public sealed class InitScene : Component
{
    protected override void OnCreated()
    {
        new TLog("Init", logEnable: true).Log("Pellimora {0}", App.Version);
        DataManager.Instance.Init();
        LocalizationText.Init();
        DefineValues.Version = int.Parse(string.Concat(App.Version.Where(char.IsAsciiDigit)));
        SDKInitializer.CreateSDKInitializer();
        _ = NetworkClient.Instance;
    }

    // By the first frame every component of the scene has been made, the cross-promotion service among them.
    protected override void OnStarted()
    {
        Ov_CrossPromotionBase.Instance?.RequestCrossPromotionInfo(
            CrossPromotionForSandovielLife.apiAddr, GameSettings.Current.crossPromotionKey, "get_xpm_info");
        SceneController.SwitchScene(EnumSceneNames._1_Login);
    }
}
