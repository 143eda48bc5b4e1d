using System.Globalization;
using System.Net.Sockets;
using Pellwick.Backend.Http;

namespace Pellwick.Backend.Tests.Http;

/// <summary>
/// The forms of address that the web server listens on pass, and those it would refuse only at the start, or trip over, are named for
/// what is wrong. An address that only binding can refuse is named with the system's words. The program's own smoke check tries the
/// rest as a command line.
/// </summary>
public class ListenAddressTests
{
    [SkippableTheory]
    [InlineData("http://127.0.0.1:0", null)]
    [InlineData("http://localhost:7420", null)]
    [InlineData("http://[::1]:7420", null)]
    [InlineData("http://[fe80::1%2]:7420", null)]
    [InlineData("http://127.0.0.l:7420", null)]
    [InlineData("http://::1:7420", null)]
    [InlineData("HTTP://0.0.0.0:7420", null)]
    [InlineData("http://127.0.0.1:7420/", null)]
    [InlineData("http://unix:/tmp/pellwick.sock", null)]
    [InlineData(" http://127.0.0.1:7420", "starts with a space")]
    [InlineData("https://127.0.0.1:7420", "no certificate; put TLS in a proxy")]
    [InlineData("http://[::1]:abc", "its port is no number")]
    [InlineData("http://[::1]:", "its port is no number")]
    [InlineData("http://[::1]:7420:1", "its port is no number")]
    [InlineData("http://[::1]42109", "brackets hold an IPv6 address alone")]
    [InlineData("http://[::1]x", "brackets hold an IPv6 address alone")]
    [InlineData("http://[::1]:7420]", "brackets hold an IPv6 address alone")]
    [InlineData("http://[127.0.0.1]:7420", "brackets hold an IPv6 address alone")]
    [InlineData("http://::1]:7420", "brackets hold an IPv6 address alone")]
    [InlineData("http://user@127.0.0.1:7420", "@")]
    [InlineData("http://224.0.0.1:7420", "multicast")]
    [InlineData("http://239.255.255.250:7420", "multicast")]
    [InlineData("http://[ff02::1]:7420", "multicast")]
    [InlineData("http://[::ffff:224.0.0.1]:7420", "multicast")]
    [InlineData("http://255.255.255.255:7420", "broadcast")]
    [InlineData("http://localhost:0", "free port")]
    [InlineData("http://play.localhost:0", "free port")]
    [InlineData("http://unix:/:", "no file")]
    [InlineData("http://unix:/tmp/pellwick.sock:7420", "colon")]
    [InlineData("http://unix:/tmp/pellwick.sock/", "such as http://unix:/tmp/pellwick.sock")]
    [InlineData("http://UNIX:/tmp/pellwick.sock", "such as http://unix:/tmp/pellwick.sock")]
    [InlineData("http://unix:pellwick.sock", "such as http://unix:/tmp/pellwick.sock")]
    public void Names_what_keeps_the_server_from_an_address(string url, string? fault)
    {
        Skip.If(OperatingSystem.IsWindows() && url.Contains("unix:", StringComparison.Ordinal), "A socket's path on Windows has a drive.");
        var told = ListenAddress.FaultOf(url);
        if (fault is null)
        {
            Assert.Null(told);
        }
        else
        {
            Assert.Contains(fault, told);
        }
    }

    // {held} is a port that the test listens on, {file} a regular file and {folder} a folder of the test's own, which holds that file,
    // a link that leads nowhere, and the socket stale.sock, which nothing listens on any more, as a killed server leaves it.
    [SkippableTheory]
    [InlineData("http://127.0.0.1:{held}", 0, "(another program listens there)")]
    [InlineData("http://127.0.0.1:0;http://127.0.0.1:{held}", 1, "(another program, or an address before it in the list, listens there)")]
    [InlineData("http://192.0.2.1:7420", 0, "(it is not an address of this machine)")]
    [InlineData("http://unix:{folder}/a.sock;http://unix:{folder}/a.sock", 1, "(something is already at that path)")]
    [InlineData("http://unix:{file}", 0, "(something is already at that path)")]
    [InlineData("http://unix:{folder}/stale.sock", 0, "(nothing listens at that path, which may be deleted once no server of yours uses it)")]
    [InlineData("http://[::ffff:127.0.0.1]:7420", 0, "(give the IPv4 address itself, 127.0.0.1)")]
    [InlineData("http://[fe80::1]:7420", 0, "(a link-local address needs the name or number of its network after a %)")]
    [InlineData("http://unix:{folder}/missing/deeper/a.sock", 0, "(the folder {folder}/missing is missing)")]
    [InlineData("http://unix:{folder}/unmounted/deeper/a.sock", 0, "({folder}/unmounted is a link to {folder}/gone, where no folder is)")]
    [InlineData("http://unix:{file}/a.sock", 0, "({file} is a file, not a folder)")]
    public void Names_the_address_that_the_server_cannot_listen_on_with_the_system_s_words(string list, int failed, string reason)
    {
        Skip.If(OperatingSystem.IsWindows() && list.Contains("unix:", StringComparison.Ordinal), "A socket's path on Windows has a drive.");
        Skip.If(list.Contains('[', StringComparison.Ordinal) && !Socket.OSSupportsIPv6, "This machine has no IPv6.");
        using var held = new TcpListener(IPAddress.Loopback, 0);
        held.Start();
        var folder = Directory.CreateTempSubdirectory("pellwick-listen-");
        try
        {
            var file = Path.Combine(folder.FullName, "file");
            File.WriteAllText(file, "");
            if (!OperatingSystem.IsWindows())
            {
                File.CreateSymbolicLink(Path.Combine(folder.FullName, "unmounted"), Path.Combine(folder.FullName, "gone"));
                LeaveStaleSocket(Path.Combine(folder.FullName, "stale.sock"));
            }

            string Fill(string text) => text.Replace("{held}", ((IPEndPoint)held.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture))
                .Replace("{file}", file).Replace("{folder}", folder.FullName);
            var urls = Fill(list).Split(';');

            var refused = Assert.Throws<ListenRefusedException>(() => BackendServer.Start(new BackendOptions
            {
                DataDirectory = Path.Combine(folder.FullName, "server"),
                ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Fixtures"),
                Urls = urls,
            }));

            Assert.Equal(urls[failed], refused.Url);
            Assert.EndsWith(Fill(reason), refused.Reason);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A socket at the path whose listener is gone. A socket deletes its file as it closes, which a killed server never does, so the file
    /// is moved to the path from under it first.
    /// </summary>
    private static void LeaveStaleSocket(string path)
    {
        var bound = path + ".bound";
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));
        socket.Listen();
        File.Move(bound, path);
    }
}
