using System.Text.Json;
using Pellimora.Game.Framework;

namespace Pellimora.Desktop;

/// <summary>The player's folder, held for one running copy of the game.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockFile = "running.lock", SettingsFile = "settings.json", IdentityFile = "device.json";

    readonly FileStream held;

    DataFolder(DiskStore files, FileStream held)
    {
        (Files, this.held) = (files, held);
        Identity = ReadOrMakeIdentity();
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pellimora");

    public DiskStore Files { get; }
    public DeviceIdentity Identity { get; }
    public string ServerFolder => Files.FullPath("Server");

    /// <exception cref="LaunchException">It cannot be written, or another copy of the game has it.</exception>
    public static DataFolder Open(string path)
    {
        FileStream? held = null;
        try
        {
            var files = new DiskStore(Directory.CreateDirectory(path).FullName);
            held = Hold(files.FullPath(LockFile), path);
            files.Write($"{LockFile}.trial", [0]);
            files.Delete($"{LockFile}.trial");
            return new DataFolder(files, held);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            held?.Dispose();
            throw new LaunchException($"the data folder {path} cannot be written: {exception.Message}");
        }
    }

    /// <summary>The settings. A new folder gets a file with the defaults, to show what can be set.</summary>
    /// <exception cref="LaunchException">The file cannot be read.</exception>
    public GameSettings ReadSettings()
    {
        try
        {
            if (!Files.Exists(SettingsFile)) Files.WriteText(SettingsFile, Json.WriteIndented(new GameSettings()));

            var settings = Json.Read<GameSettings>(Files.ReadText(SettingsFile));
            foreach (var address in (string[])[settings.serverAddress, settings.contentAddress, settings.crossPromotionAddress])
                if (address != "" && !Links.IsWebAddress(address)) throw new JsonException($"'{address}' is not an http or https address.");
            return settings;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            throw new LaunchException($"{Files.FullPath(SettingsFile)} cannot be read: {exception.Message}");
        }
    }

    public void Dispose() => held.Dispose();

    // The system lets go of the lock when the process ends, however it ends.
    static FileStream Hold(string lockPath, string folder)
    {
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new LaunchException($"another copy of the game is already running on {folder}.");
        }
    }

    // The server knows the player by these, so a damaged file is not simply replaced.
    DeviceIdentity ReadOrMakeIdentity()
    {
        if (!Files.Exists(IdentityFile))
        {
            var identity = new DeviceIdentity { deviceId = $"{Guid.NewGuid():N}", advertisingId = $"{Guid.NewGuid()}" };
            Files.WriteText(IdentityFile, Json.WriteIndented(identity));
        }

        try
        {
            return Json.Read<DeviceIdentity>(Files.ReadText(IdentityFile));
        }
        catch (JsonException exception)
        {
            throw new IOException($"{IdentityFile} is damaged. Restore it, or delete it to start a new account. {exception.Message}");
        }
    }
}

/// <summary>The ids that a phone would have. They are random, and made once.</summary>
public sealed class DeviceIdentity
{
    public required string deviceId;
    public required string advertisingId;
}
