using Pellimora.Game.Data;
using Pellimora.Game.Net;

namespace Pellimora.Workbench;

/// <summary>A player plays, buys and decorates while network, clock, disk and power fail. Nothing saved may be lost.</summary>
public sealed class FaultSoak
{
    const float Length = 600;
    const int MostMishapPercent = 30;
    const int FidgetOdds = 12;
    const float MostHoursJumped = 100;

    static readonly Mishap[] Mishaps = [.. Enum.GetValues<Mishap>().Where(mishap => mishap != Mishap.None)];

    readonly Sitting sitting;
    readonly Ledger ledger;
    readonly Dice dice;
    readonly Machine machine;

    /// <summary>Where nothing is ever killed or unwritten, the device has to be right even before a login corrects it.</summary>
    readonly bool isMachineSound;

    int mishapPercent;
    bool isDiskFull;

    /// <summary>At zero the program is dead: until the restart, nothing that it does reaches the disk or the network.</summary>
    int? writesToLive;

    FaultSoak(Sitting sitting, Ledger ledger)
    {
        (this.sitting, this.ledger, dice, machine) = (sitting, ledger, sitting.Dice, sitting.Machine);
        isMachineSound = dice.OneIn(3);
        machine.Files.BeforeChange = BeforeWrite;
        machine.Server.Mishaps = MishapOf;
        machine.Server.Latency = request => dice.Range(0, dice.OneIn(3) && Strikes() ? 1.5f * request.Timeout : 0.2f);
    }

    bool IsDead => writesToLive == 0;
    Holdings OnServer => Holdings.On(machine.Server.Server, machine.Device.Info.UniqueId);

    public static void Play(int seed) => Play(seed, Length);

    public static void Play(int seed, float seconds) => Sitting.Play(seed, sitting =>
    {
        using var ledger = new Ledger(sitting.Machine);
        var soak = new FaultSoak(sitting, ledger);
        soak.Suffer(seconds);
        soak.CalmDownAndCompare();
    });

    void Suffer(float seconds)
    {
        // What a device plays before it has heard of its account is dropped on purpose.
        if (machine.Server.Account is not null) sitting.Game.UntilPlayOffered().Click("Play").ArriveInLobby();

        mishapPercent = dice.Range(0, MostMishapPercent + 1);
        while (sitting.Seconds < seconds)
        {
            ChangeTheWeather();
            sitting.Act(FidgetOdds);
            if (IsDead || sitting.Game.App.WantsToQuit || dice.OneIn(600)) EndRun();
        }
    }

    void ChangeTheWeather()
    {
        if (dice.OneIn(machine.Device.IsOnline ? 150 : 50)) machine.Device.IsOnline = !machine.Device.IsOnline;
        if (dice.OneIn(150)) machine.Clock.Now += TimeSpan.FromHours(dice.Range(-MostHoursJumped, MostHoursJumped));
        if (isMachineSound) return;

        if (dice.OneIn(isDiskFull ? 30 : 200)) isDiskFull = !isDiskFull;
        if (dice.OneIn(120)) writesToLive ??= dice.Range(1, 20);
    }

    void CalmDownAndCompare()
    {
        (mishapPercent, writesToLive, machine.Device.IsOnline) = (0, null, true);

        // Not always, since it gives the backlog time to leave before the restart.
        if (dice.OneIn(2)) sitting.StartALevel();
        EndRun();
        isDiskFull = false;

        sitting.Game.UntilPlayOffered().Click("Play").ArriveInLobby().Until(() => NetworkClient.Instance.Core.IsIdle);
        Holdings.OnDevice().MustEqual(OnServer, "The device and the server disagree after a login");
        ledger.Audit(OnServer);
    }

    void EndRun()
    {
        sitting.EndRun(killed: IsDead);
        ledger.NoteEndOfRun();
        writesToLive = null;
        if (!isMachineSound) return;

        sitting.Game.Until(() => DataManager.Instance.IsReady());
        Holdings.OnDevice().MustEqual(ledger.Total, "The device does not hold what its requests come to");
    }

    void BeforeWrite(string path)
    {
        if (path == NetworkDefines.NET_MUST_SEND_MESSAGES_FILE) ledger.NoteSaved();
        if (writesToLive > 0) writesToLive--;
        if (!IsDead && !isDiskFull) return;

        ledger.MayBeRefused = true;
        throw new IOException("No space left on device.");
    }

    Mishap MishapOf(WebRequest request)
    {
        var mishap = IsDead || !machine.Device.IsOnline ? Mishap.RequestLost : Strikes() ? dice.Pick(Mishaps) : Mishap.None;
        ledger.NoteSaved();
        if (mishap is not (Mishap.RequestLost or Mishap.RequestCutOff)) ledger.NoteArrival(request);
        return mishap;
    }

    bool Strikes() => dice.Range(0, 100) < mishapPercent;
}
