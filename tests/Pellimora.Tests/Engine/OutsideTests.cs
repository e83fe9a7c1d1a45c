/*
 * Checks the engine where it meets the world outside: files on disk, saved preferences, imported
 * tables and HTTP. The store is tried on a temporary directory made for each test case, and the
 * transport against a real listener on the loopback address. The preference tests start several
 * Drivers one after another on the same Machine, whose files carry over from one to the next.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = Pellimora.Engine.WebRequest;

namespace Pellimora.Tests.Engine;

public sealed class OutsideTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pellimora");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_write_that_fails_leaves_the_old_file()
    {
        var store = new DiskStore(folder.FullName);
        store.WriteText("saves/a.dat", "old");
        // A directory that has the name of the file written first makes the write fail before the
        // old file is replaced.
        folder.CreateSubdirectory("saves/a.dat.new");

        Assert.ThrowsAny<IOException>(() => store.WriteText("saves/a.dat", "new"));
        Assert.Equal("old", store.ReadText("saves/a.dat"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("/")]
    [InlineData(@"..\outside")]
    [InlineData("C:outside")]
    public void No_path_leads_out_of_a_store(string path) => Assert.Throws<IOException>(() => new DiskStore(folder.FullName).Exists(path));

    [Fact]
    public void Preferences_survive_a_kill_and_a_damaged_file_is_set_aside()
    {
        var machine = new Machine();
        using (var first = new Driver(machine))
        {
            App.Preferences.Set("lives", 3);
            // One frame after the change is enough to save it; Quit is not called here.
            first.Step();
        }

        using (new Driver(machine)) Assert.Equal(3, App.Preferences.GetInt("lives"));

        machine.Files.WriteText("preferences.json", "{\"lives\":");
        // The JSON breaks off, so the default of 5 is returned, and the damaged file is kept under
        // another name.
        using (new Driver(machine)) Assert.Equal(5, App.Preferences.GetInt("lives", 5));
        Assert.True(machine.Files.Exists("preferences.json.bad"));
    }

    [Fact]
    public void Preferences_that_could_not_be_written_are_tried_again_at_the_quit()
    {
        var machine = new Machine();
        using (var first = new Driver(machine))
        {
            machine.Files.BeforeChange = _ => throw new IOException("The disk is full.");
            App.Preferences.Set("lives", 3);
            // The failed write must not surface from Step. The disk works again before Quit, which
            // has to write the value still pending.
            first.Step();
            machine.Files.BeforeChange = null;
            App.Current.Quit();
        }

        using (new Driver(machine)) Assert.Equal(3, App.Preferences.GetInt("lives"));
    }

    [Theory]
    [InlineData("http://127.0.0.1:40123/api", true)]
    [InlineData("http://localhost:8750/api", true)]
    [InlineData("http://example.test/api", false)]
    public void A_server_on_this_machine_is_not_reached_through_the_proxy(string address, bool isDirect) =>
        Assert.Equal(isDirect, new ProxyForOtherMachines(new WebProxy("http://proxy.test")).IsBypassed(new Uri(address)));

    [Fact]
    public void Terms_come_from_quoted_csv_and_a_bad_table_adds_nothing()
    {
        var terms = new Terms();
        // An empty answer means success. The quoted field holds doubled quotes and a line break,
        // and both belong to the text.
        Assert.Equal("", terms.Import("Key,Type,Desc,English\r\nhello,Text,,\"Well, \"\"hello\"\"\nthere\"\r\n"));
        // The last row is too short, so the whole table is refused, and the valid row before it
        // must not change the term either.
        Assert.NotEqual("", terms.Import("Key,Type,Desc,English\nhello,Text,,changed\nshort,Text\n"));
        Assert.NotEqual("", terms.Import("<html>"));
        Assert.Equal("Well, \"hello\"\nthere", terms.Find("hello"));
    }

    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nno", WebState.Finished, 404)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\ncut", WebState.Error, 0)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 11\r\n\r\nfar too big", WebState.Error, 0)]
    [InlineData(null, WebState.TimedOut, 0)]
    public void Every_real_exchange_ends_in_one_answer_on_the_main_thread(string? reply, WebState state, int status)
    {
        // Port 0 lets the system choose a free one, which the request's address then takes from
        // the listener.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var transport = new HttpTransport();
        using var game = new Driver(new Machine { Web = transport });
        var threads = new List<Thread>();
        // The limit of 10 bytes is one less than the 11 of the last reply. Without a reply the
        // request runs into its timeout of one second.
        var request = new WebRequest($"http://{listener.LocalEndpoint}/") { Timeout = reply is null ? 1 : 60, MaxAnswerBytes = 10 };
        var call = App.Web.Send(request, _ => threads.Add(Thread.CurrentThread));

        if (reply is not null)
        {
            // The socket closes at the end of this block, which cuts off the reply that promised
            // nine bytes and sent three.
            using var peer = listener.AcceptSocket();
            peer.Receive(new byte[4096]);
            peer.Send(Encoding.ASCII.GetBytes(reply));
        }

        // The answer is handed over during a frame, so the game has to be stepped until it
        // arrives.
        Assert.True(SpinWait.SpinUntil(() => game.Step() is not null && call.IsDone, TimeSpan.FromSeconds(60)));
        // Aborting a call that is done must neither change its answer nor run the callback again,
        // so exactly one thread, this one, is recorded.
        call.Abort();
        game.Step();
        Assert.Equal((state, status), (call.Answer!.State, call.Answer.Status));
        Assert.Equal([Thread.CurrentThread], threads);
    }
}
