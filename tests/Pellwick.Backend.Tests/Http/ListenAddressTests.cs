using Pellwick.Backend.Http;

namespace Pellwick.Backend.Tests.Http;

/// <summary>
/// The forms of address that the web server listens on pass, and those it would refuse only at the start, or trip over, are named for
/// what is wrong. The program's own smoke check tries the rest as a command line.
/// </summary>
public class ListenAddressTests
{
    [SkippableTheory]
    [InlineData("http://127.0.0.1:0", null)]
    [InlineData("http://localhost:7420", null)]
    [InlineData("http://[::1]:7420", null)]
    [InlineData("http://::1:7420", null)]
    [InlineData("HTTP://0.0.0.0:7420", null)]
    [InlineData("http://127.0.0.1:7420/", null)]
    [InlineData("http://unix:/tmp/pellwick.sock", null)]
    [InlineData(" http://127.0.0.1:7420", "starts with a space")]
    [InlineData("https://127.0.0.1:7420", "no certificate; put TLS in a proxy")]
    [InlineData("http://[::1]:abc", "its port is no number")]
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
}
