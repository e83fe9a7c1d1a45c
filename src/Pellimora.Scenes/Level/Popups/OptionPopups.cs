/*
 * Builds the pause window of a level and the settings window of the lobby. Both include the same
 * pair of sound and music switches, whose SoundSwitches component is created with the row and then
 * given to the window's popup. Every other button calls a method of that popup.
 */
using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>The lobby's settings and the level's pause window.</summary>
public static class OptionPopups
{
    const float ButtonWidth = 560;

    /// <summary>
    /// The close button goes to the popup as btnClose, whereas Settings wires its own to Close with
    /// OnClick.
    /// </summary>
    public static Node Pause() => Kit.Dialog("Paused", out var close,
            Switches(out var switches),
            Kit.Button("Resume", Tone.Go, out var resume, ButtonSize.Large, ButtonWidth, "icon_play"),
            Kit.Button("Leave level", Tone.Danger, out var leave, width: ButtonWidth, icon: "icon_home"))
        .With(new PopUpOptionIngame { btnClose = close, switches = switches }, out var popup)
        .OnClick(resume, popup.Resume)
        .OnClick(leave, popup.GameExit);

    /// <summary>
    /// Connect starts shown and Disconnect hidden. The popup receives both nodes, so it can change
    /// which one is visible, and both stay wired throughout. The labels for the player and the
    /// version start empty and are handed over as well.
    /// </summary>
    public static Node Settings() => Kit.Dialog("Settings", out var close,
            Switches(out var switches),
            Kit.Button("Connect profile", Tone.Teal, out var connect, width: ButtonWidth),
            Kit.Button("Disconnect", Tone.Teal, out var disconnect, width: ButtonWidth).Hidden(),
            Kit.Button("Quit game", Tone.Danger, out var quit, width: ButtonWidth),
            Kit.Row(14, Kit.Tag("Player"), Kit.TextBox("", TextStyles.Caption, 200, 56).Having(out Label userId),
                Kit.Gap(60), Kit.Caption("").Having(out Label version)))
        .With(new OptionPopup
        {
            switches = switches,
            userIdText = userId,
            versionText = version,
            connectButton = connect.Node,
            disconnectButton = disconnect.Node,
        }, out var popup)
        .OnClick(connect, popup.OnConnect)
        .OnClick(disconnect, popup.OnDisconnect)
        .OnClick(quit, popup.OnGameExit)
        .OnClick(close, popup.Close);

    /// <summary>
    /// Each switch yields one button and two faces. The button calls a toggle, and the faces go to
    /// SoundSwitches, so the component can show the one that matches the setting.
    /// </summary>
    static Node Switches(out SoundSwitches switches) => Kit.Inset(Kit.Row(110,
            Switch("Sounds", "icon_sound", out var sounds, out var soundsOn, out var soundsOff),
            Switch("Music", "icon_music", out var music, out var musicOn, out var musicOff)), Kit.Gap(620))
        .With(new SoundSwitches { btnSFXOn = soundsOn, btnSFXOff = soundsOff, btnBGMOn = musicOn, btnBGMOff = musicOff }, out switches)
        .OnClick(sounds, switches.ToggleSFX)
        .OnClick(music, switches.ToggleBGM);

    static Node Switch(string name, string icon, out Button button, out Node on, out Node off)
    {
        // Both faces are built at once and lie in the same spot, with ON showing until something
        // changes it. Exactly one should be visible at a time.
        const float Size = 150;
        (on, off) = (State("kit_round_go", "ON", Tone.Go), State("kit_round_grey", "OFF", Tone.Danger).Hidden());
        // A single pressable holds both faces, so a press reaches the same button whichever of
        // them is shown.
        return Kit.Column(6,
            Kit.Text(name, TextStyles.Strong with { Size = 36 }),
            Kit.Pressable(new Node("Face", on, off).Sized(Size, Size), out button).Named(name));

        // A local function, so both faces share the switch's icon and differ only in disc, word
        // and tone. The icon is 0.6 * 150 = 90 wide, raised by 10 to leave room for the tag at the
        // lower right.
        Node State(string disc, string word, Tone tone) => Kit.Picture(disc, Size).Holding(
            Kit.Picture(icon, 0.6f * Size).At(0, 10),
            Motions.PoppingIn(Kit.Tag(word, tone)).At(62, -54));
    }
}
