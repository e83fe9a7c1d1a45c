using System.Collections.Concurrent;
using System.Reflection;
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Workbench;

/// <summary>A player plays, buys and decorates while network, clock, disk and power fail. Nothing saved may be lost.</summary>
public sealed class FaultSoak
{
    const float Length = 600;
    const int MostMishapPercent = 30;
    const int FidgetOdds = 12;
    const float MostHoursJumped = 100;

    const int MostSecondsToAClick = 5;

    static readonly TimeSpan TimeForLives = TimeSpan.FromDays(1);

    static readonly Mishap[] Mishaps = [.. Enum.GetValues<Mishap>().Where(mishap => mishap != Mishap.None)];

    static readonly FieldInfo StoredText =
        typeof(DataContainerBase).GetField("storedText", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The refusals of all seeds played in this process, by why, with the seeds.</summary>
    static readonly ConcurrentDictionary<string, ConcurrentBag<int>> refusals = new();

    readonly Sitting sitting;
    readonly Ledger ledger;
    readonly Dice dice;
    readonly Machine machine;

    /// <summary>Where nothing is ever killed or unwritten, the device has to be right even before a login corrects it.</summary>
    readonly bool isMachineSound;

    /// <summary>Price buttons that the judge listens to, so that it knows each pack that the player has bought.</summary>
    readonly HashSet<Button> priceButtons = [];

    int mishapPercent;
    bool isDiskFull;

    /// <summary>What the device kept after the last action, to be found on its disk at a restart.</summary>
    Keepings? settled;

    /// <summary>What each write of the player's record held during this action, or since the last: a kill may leave any of them.</summary>
    readonly List<Keepings> writtenNow = [];

    /// <summary>A write of the player's record was lost and none has succeeded since: its disk is behind, rightly.</summary>
    bool isRecordBehind;

    /// <summary>What the last write of the player's record that succeeded held; none where that was a forgotten player's.</summary>
    Keepings? lastWritten;

    /// <summary>A write of the backlog was lost and none has succeeded since: a request may be known to the game alone.</summary>
    bool isBacklogBehind;

    /// <summary>A write of the player's record was lost since the last action.</summary>
    bool wasRecordLost;

    /// <summary>The goods as they stood before the action, for the packs that it buys.</summary>
    (int Jewels, int Hammers, long UnlimitedLeft, int PiggyJewels) beforeAction;

    /// <summary>When the day passed with the game shut or in the background, it must find the lives full.</summary>
    bool hasADayPassed;

    /// <summary>What the player could spend when a write of the record was last lost, none having succeeded since.</summary>
    Purse? heldAtLoss;

    /// <summary>Logins on their way whose answers bring the server's balances, each with that answer.</summary>
    readonly List<(WebCall Call, WebAnswer Answer)> logins = [];

    /// <summary>At zero the program is dead: until the restart, nothing that it does reaches the disk or the network.</summary>
    int? writesToLive;

    FaultSoak(Sitting sitting, Ledger ledger)
    {
        (this.sitting, this.ledger, dice, machine) = (sitting, ledger, sitting.Dice, sitting.Machine);
        isMachineSound = dice.OneIn(3);
        machine.Files.BeforeChange = BeforeWrite;
        machine.Files.OnRead = OnRead;
        machine.Server.Mishaps = MishapOf;
        machine.Server.Started = OnStarted;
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
        foreach (var why in ledger.Refusals) refusals.GetOrAdd(why, _ => []).Add(seed);
    });

    /// <summary>How many requests the server refused over the seeds played, and why, with the first seeds of each.</summary>
    public static (int Count, IEnumerable<string> Reasons) Refused() => (refusals.Values.Sum(seeds => seeds.Count),
        refusals.OrderBy(reason => reason.Key, StringComparer.Ordinal).Select(reason =>
            $"refused {reason.Value.Count}x: {reason.Key} (seeds {string.Join(" ", reason.Value.Distinct().Order().Take(12))})"));

    void Suffer(float seconds)
    {
        // What a device plays before it has heard of its account is dropped on purpose.
        if (machine.Server.Account is not null) sitting.Game.UntilPlayOffered().Click("Play").ArriveInLobby();

        mishapPercent = dice.Range(0, MostMishapPercent + 1);
        while (sitting.Seconds < seconds)
        {
            ChangeTheWeather();
            BeforeAction();
            sitting.Act(FidgetOdds);
            AfterAction();
            if (IsDead || sitting.Game.App.WantsToQuit || dice.OneIn(600)) EndRun();
        }
    }

    void BeforeAction()
    {
        writtenNow.Clear();
        sitting.Game.App.MakeCurrent();
        if (IsDead || !DataManager.UserInfo.IsDataReady) return;

        foreach (var button in sitting.Game.All<Hotspot>().OfType<Button>())
            if (PackOf(button) is not null && priceButtons.Add(button)) button.Clicked += () => OnBought(button);

        var piggy = DataManager.ContentsDataInfo.PiggyBankInfo?.piggyBankData.piggyNeedCoin ?? 0;
        beforeAction = (Jewels(), Hammers(), UnlimitedLeft(), piggy);
    }

    void AfterAction()
    {
        NoteWhatTheDeviceHolds();
        if (IsDead || !DataManager.UserInfo.IsDataReady) return;

        // A game that reads its record again after a write of it was lost finds what was last written, rightly.
        var now = Keepings.OnDevice();
        if (settled is { } earlier && now.HasLostAFlagOf(earlier) && !wasRecordLost && !isRecordBehind)
            throw new InvalidOperationException($"A flag that is set once went back.\n{now}\n{earlier}");

        (settled, wasRecordLost) = (now, false);
        StoreBelievesItsDisk();

        // A win is saved to be sent before it is paid, so the device is never a level ahead of what its requests come to.
        ledger.NoteSaved();
        if (!isBacklogBehind && DataManager.MyInfo.current_game_level > ledger.Level)
            throw new InvalidOperationException(
                $"The device is at level {DataManager.MyInfo.current_game_level}, but its requests come to level {ledger.Level}.");
    }

    void ChangeTheWeather()
    {
        if (dice.OneIn(machine.Device.IsOnline ? 150 : 50)) machine.Device.IsOnline = !machine.Device.IsOnline;
        if (dice.OneIn(150)) machine.Clock.Now += TimeSpan.FromHours(dice.Range(-MostHoursJumped, MostHoursJumped));
        if (dice.OneIn(400) && !IsDead) ADayPassesWithTheClockBehind();
        if (isMachineSound) return;

        if (dice.OneIn(isDiskFull ? 30 : 200)) isDiskFull = !isDiskFull;
        if (dice.OneIn(120)) writesToLive ??= dice.Range(1, 20);
    }

    void CalmDownAndCompare()
    {
        (mishapPercent, writesToLive, machine.Device.IsOnline) = (0, null, true);

        // Not always, since it gives the backlog time to leave before the restart.
        if (dice.OneIn(2)) sitting.StartALevel();
        EndRun(beforeRestart: () => isDiskFull = false);

        LogInPastRefusals().Click("Play").ArriveInLobby().Until(() => NetworkClient.Instance.Core.IsIdle);
        Holdings.OnDevice().MustEqual(OnServer, "The device and the server disagree after a login");
        ledger.Audit(OnServer);
    }

    /// <summary>
    /// Waits for "Play". A request that the server rightly refuses as the game starts, for a lost write, ends in the error popup, whose
    /// OK starts the game over: that is the player's way on, once for each refusal that the run's lost writes account for.
    /// </summary>
    Driver LogInPastRefusals()
    {
        var game = sitting.Game;
        for (var excused = ledger.Refusals.Count; ; excused--)
        {
            game.Until(() => game.Widget("Play") is not null || PopupManager.Instance.GetActivePopup() is ErrorPopup, 90, "\"Play\"");
            if (game.Widget("Play") is not null) return game;

            var error = game.UntilPopup<ErrorPopup>().errorMessage.Text;
            if (excused == 0) throw new InvalidOperationException($"The game starts with an error that no lost write accounts for: {error}");

            game.Click("OK");
        }
    }

    void EndRun(Action? beforeRestart = null)
    {
        NoteWhatTheDeviceHolds();
        if (!IsDead && DataManager.UserInfo.IsDataReady) StoreBelievesItsDisk();
        sitting.EndRun(killed: IsDead);
        logins.Clear();
        ledger.NoteEndOfRun();
        writesToLive = null;

        // The day passes with the game shut: the lives count it all the same.
        if (dice.OneIn(4))
        {
            machine.Clock.Advance(TimeForLives);
            hasADayPassed = true;
        }

        beforeRestart?.Invoke();
        var kept = (settled, writtenNow.ToList(), lastWritten, isRecordBehind, hasADayPassed);
        sitting.Game.Until(() => DataManager.Instance.IsReady());
        if (DataManager.UserInfo.IsDataReady) HoldsWhatItKept(kept);
        (settled, hasADayPassed) = (null, false);
        writtenNow.Clear();
        if (!isMachineSound) return;

        Holdings.OnDevice().MustEqual(ledger.Total, "The device does not hold what its requests come to");
    }

    /// <summary>
    /// The device's own files hold what it kept after its last action, or what a write of its record held during that action; once a
    /// write of the record is lost and none has succeeded since, what was last written. Without a kill, that is all that it held.
    /// </summary>
    void HoldsWhatItKept((Keepings? Settled, List<Keepings> Written, Keepings? LastWritten, bool IsRecordBehind, bool HasADayPassed) kept)
    {
        var found = Keepings.OnDevice();

        // Time with the game shut counts by the calendar alone, so only where the calendar is not behind the lives.
        if (kept.HasADayPassed && kept.Settled is { } before && Keepings.Calendar - TimeForLives.TotalSeconds >= before.LastUpdated)
            LivesAreFull(found, "after a day with the game shut");

        Keepings?[] also = kept.IsRecordBehind ? [kept.LastWritten] : [kept.Settled];
        var expected = kept.Written.Concat(also.OfType<Keepings>()).ToList();
        lastWritten = found;
        if (expected.Count == 0 || expected.Exists(kept => found.Matches(kept, Keepings.Calendar))) return;

        throw new InvalidOperationException(
            $"The device has lost what it kept, at {Keepings.Calendar}.\nFound:    {found}\nExpected: {string.Join("\n   or     ", expected)}");
    }

    /// <summary>A real day passes in the background, with the calendar behind the lives' last update.</summary>
    void ADayPassesWithTheClockBehind()
    {
        machine.Clock.Now -= TimeSpan.FromHours(dice.Range(1f, MostHoursJumped));
        sitting.Game.Focus(false);
        machine.Clock.Advance(TimeForLives);
        sitting.Game.Focus(true).Step(2);
        if (!IsDead && DataManager.UserInfo.IsDataReady) LivesAreFull(Keepings.OnDevice(), "after a day in the background, the clock behind");
    }

    static void LivesAreFull(Keepings found, string when)
    {
        if (found.At(Math.Max(Keepings.Calendar, found.LastUpdated)).Lives < DefineValues.MAX_LIFE)
            throw new InvalidOperationException($"The lives are not full {when}: {found}");
    }

    /// <summary>A file that the game takes as written holds what it wrote.</summary>
    void StoreBelievesItsDisk()
    {
        DataContainerBase[] containers =
        [
            DataManager.UserInfo, DataManager.LevelData, DataManager.GameInfo, DataManager.EpisodeProgress, DataManager.SpecialEpisodeProgress,
        ];
        foreach (var container in containers.Where(container => container.IsDataReady))
        {
            if (StoredText.GetValue(container) is not string believed || Peek(container.FileName) is not { } file) continue;

            if (System.Text.Encoding.UTF8.GetString(file) != believed)
                throw new InvalidOperationException($"The game takes {container.FileName} as written, but its disk holds otherwise.");
        }
    }

    /// <summary>
    /// The game reads a file. A record whose write was lost can let the player spend what the account does not hold only where it
    /// holds more to spend than the game held when the write was lost.
    /// </summary>
    void OnRead(string path)
    {
        if (path == DefineValues.DEF_UserInfoCacheFileName && heldAtLoss is { } held && Peek(path) is { } file
            && Json.TryRead<UserInfoContainer>(System.Text.Encoding.UTF8.GetString(file)) is { myInfo: { } found }
            && !Purse.Of(found).Exceeds(held))
            return;

        ledger.NoteRead(path);
    }

    /// <summary>What the player can spend: coins, jewels and the count of each item.</summary>
    sealed record Purse(int Coins, int Jewels, Dictionary<int, int> Items)
    {
        public static Purse Of(UserInfo mine) => new(mine.coin, mine.cash,
            mine.myItemList.GroupBy(item => item.iid).ToDictionary(items => items.Key, items => items.Sum(item => item.ItemCount)));

        public bool Exceeds(Purse other) => Coins > other.Coins || Jewels > other.Jewels
            || Items.Any(item => item.Value > other.Items.GetValueOrDefault(item.Key));
    }

    /// <summary>What the disk holds, read by the judge and so no read of the game's.</summary>
    byte[]? Peek(string path)
    {
        machine.Files.OnRead = null;
        var file = machine.Files.TryRead(path);
        machine.Files.OnRead = OnRead;
        return file;
    }

    /// <summary>Each pack bought adds its goods once, whatever the server is told.</summary>
    void OnBought(Button button)
    {
        if (PackOf(button) is not { } pack) return;

        var isGranted = machine.Device.IsOnline || pack.Name is not (nameof(PopUpStaterPack) or nameof(PopUpPiggyBank));
        var jewels = pack.Name == nameof(PopUpPiggyBank) ? beforeAction.PiggyJewels : pack.Jewels;
        var expected = isGranted
            ? (beforeAction.Jewels + jewels, beforeAction.Hammers + pack.Hammers, beforeAction.UnlimitedLeft + pack.UnlimitedLifeSeconds)
            : (beforeAction.Jewels, beforeAction.Hammers, beforeAction.UnlimitedLeft);
        var found = (Jewels(), Hammers(), UnlimitedLeft());

        // Unlimited time runs down in the frames between the look before the action and the click.
        if (found.Item3 <= expected.Item3 && found.Item3 > expected.Item3 - MostSecondsToAClick) found.Item3 = expected.Item3;
        if (found != expected)
            throw new InvalidOperationException($"A pack ({pack}) bought once gives {found} (jewels, hammers, unlimited), not {expected}.");

        if (isGranted && (DataManager.StatisticInfo.isPaymentUser != 1
                          || pack.Name == nameof(PopUpStaterPack) && DataManager.StatisticInfo.boughtStartPack != 1))
            throw new InvalidOperationException($"A pack ({pack}) is bought, but the player is not marked as its buyer.");
    }

    /// <summary>The pack that a price button sells, by the window that holds it.</summary>
    static Pack? PackOf(Button button)
    {
        var node = button.Node;
        if (button.Node.GetAllWithin<Label>().FirstOrDefault()?.Text is not { } price || !price.StartsWith('$')) return null;
        if (node.GetAbove<JewelItem>() is { } row) return new(nameof(PopUpJewelStore), int.Parse(row.itemCount.Text));
        if (node.GetAbove<PopUpStaterPack>() is not null) return PopUpStaterPack.Pack with { Name = nameof(PopUpStaterPack) };
        if (node.GetAbove<PopUpBlackFriday>() is not null) return PopUpBlackFriday.Pack with { Name = nameof(PopUpBlackFriday) };
        return node.GetAbove<PopUpPiggyBank>() is not null ? new(nameof(PopUpPiggyBank), 0) : null;
    }

    static int Jewels() => DataManager.MyInfo.cash + (DataManager.StatisticInfo.owedReward?.jewels ?? 0);

    static int Hammers() => DataManager.MyInfo.GetMyItemInfo((int)Enum_ItemIID.Hammer)?.ItemCount ?? 0;

    static long UnlimitedLeft() => Math.Max(DataManager.UserInfo.lifeData.GetUnlimitedTimeLeft(), 0);

    void BeforeWrite(string path)
    {
        NoteWhatTheDeviceHolds();
        if (path == NetworkDefines.NET_MUST_SEND_MESSAGES_FILE) ledger.NoteSaved();
        if (writesToLive > 0) writesToLive--;
        var isRecord = path == DefineValues.DEF_UserInfoCacheFileName;
        var isBacklog = path == NetworkDefines.NET_MUST_SEND_MESSAGES_FILE;
        if (!IsDead && !isDiskFull)
        {
            ledger.NoteWritten(path);
            if (isBacklog) isBacklogBehind = false;
            if (!isRecord) return;

            // What is written is what the game holds; a record that stands in for a forgotten player holds nothing of its own.
            (isRecordBehind, heldAtLoss) = (false, null);
            lastWritten = DataManager.UserInfo.IsDataReady ? Keepings.OnDevice() : null;
            if (lastWritten is { } written) writtenNow.Add(written);
            return;
        }

        ledger.NoteLost(path);
        if (isRecord)
        {
            (isRecordBehind, wasRecordLost) = (true, true);
            heldAtLoss = DataManager.UserInfo.IsDataReady ? Purse.Of(DataManager.MyInfo) : null;
        }

        // A reset deletes the record first, so a forgotten player whose record is lost has none.
        if (isRecord && !DataManager.UserInfo.IsDataReady) lastWritten = null;
        if (isBacklog) isBacklogBehind = true;
        throw new IOException("No space left on device.");
    }

    Mishap MishapOf(WebRequest request)
    {
        NoteWhatTheDeviceHolds();
        var mishap = IsDead || !machine.Device.IsOnline ? Mishap.RequestLost : Strikes() ? dice.Pick(Mishaps) : Mishap.None;
        ledger.NoteSaved();
        if (mishap is not (Mishap.RequestLost or Mishap.RequestCutOff)) ledger.NoteArrival(request);
        return mishap;
    }

    /// <summary>A login whose answer holds the player's record: the game takes the server's balances as it hears it.</summary>
    void OnStarted(WebCall call, WebAnswer answer)
    {
        if (call.Request.Url.EndsWith("/auth/login", StringComparison.Ordinal) && answer.IsSuccess
            && Json.TryRead<Net_Login_Result>(answer.Text) is { HasData: true })
            logins.Add((call, answer));
    }

    /// <summary>
    /// Tells the ledger which requests the device has made, and whether a login has brought it the server's balances since it was last
    /// asked. It is asked before every write, every exchange and at the end of every action, so before any of them can follow the
    /// login. The balances hold only where the program lives to keep them and no request of its own was still unanswered, since the
    /// server took its balances without what such a request costs.
    /// </summary>
    void NoteWhatTheDeviceHolds()
    {
        if (!NetworkClient.HasInstance) return;

        // The core is asked whether any request is unanswered by a question that notes each one and answers no.
        List<(int, string)> unanswered = [];
        NetworkClient.Instance.Core.IsUnanswered(request =>
        {
            unanswered.Add((request.messageIdx, request.uri));
            return false;
        });
        ledger.NoteMade(unanswered);

        var heard = logins.RemoveAll(login => login.Call.Answer is not null && login.Call.Answer == login.Answer);
        if (heard > 0 && !IsDead && unanswered.Count == 0) ledger.NoteBalancesTaken();
        logins.RemoveAll(login => login.Call.IsDone);
    }

    bool Strikes() => dice.Range(0, 100) < mishapPercent;
}
