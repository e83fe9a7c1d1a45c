namespace Pellimora.Workbench;

/// <summary>A device whose network can be pulled, and that only notes the links it is asked to open.</summary>
public sealed class FakeDevice : IDevice
{
    public DeviceInfo Info { get; init; } = new() { UniqueId = "test-device", AdvertisingId = "test-advertising-id", Model = "Workbench" };
    public bool IsOnline { get; set; } = true;
    public List<Uri> OpenedLinks { get; } = [];

    public void OpenLink(Uri address) => OpenedLinks.Add(address);
}
