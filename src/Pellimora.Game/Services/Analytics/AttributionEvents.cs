/*
 * Passes advert events to the IAttribution service: a plain event goes with no parameters, an
 * impression with the advert's kind under af_ad_type.
 */
namespace Pellimora.Game.Services;

/// <summary>The advert events that go to the attribution service.</summary>
public static class AttributionEvents
{
    public static void SendADEvent(string appeventType) => Send(appeventType, []);

    public static void SendADEventImpression(string appeventType, string af_ad_type) =>
        Send(appeventType, new() { ["af_ad_type"] = af_ad_type });

    static void Send(string name, Dictionary<string, string> parameters) => App.Service<IAttribution>().SendEvent(name, parameters);
}
