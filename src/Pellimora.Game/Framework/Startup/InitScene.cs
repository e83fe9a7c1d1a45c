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
        Ov_CrossPromotionBase.Instance?.RequestCrossPromotionInfo(
            CrossPromotionForSandovielLife.apiAddr, GameSettings.Current.crossPromotionKey, "get_xpm_info");
    }

    protected override void OnStarted()
    {
        SceneController.SwitchScene(EnumSceneNames._1_Login);
    }
}
