using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Pellwick.Backend.Storage;

namespace Pellwick.Backend.Http;

/// <summary>
/// Reads an address to listen on as the web server will, with its own parser, so that one it would refuse or cannot serve here is refused
/// before the server's folder is made. What only binding can tell, such as a port in use, is left to the start, and then told with the
/// system's words.
/// </summary>
public static class ListenAddress
{
    private const string SOCKET_FORM = "the web server cannot read it as a socket's address, such as http://unix:/tmp/pellwick.sock";
    private const string PORT_FAULT = "its port is no number from 0 to 65535";
    private const string BRACKETS_FAULT = "brackets hold an IPv6 address alone, followed by a colon and the port, as in http://[::1]:7420";

    // The first four bits of an IPv4 multicast address, 224.0.0.0 to 239.255.255.255.
    private const int MULTICAST_PREFIX = 0b1110;

    /// <returns>What is wrong with the address, or null for one that the server can listen on.</returns>
    public static string? FaultOf(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return "it is empty";
        }

        // The web server would take the space for part of the scheme, and call the scheme unknown.
        if (char.IsWhiteSpace(url[0]))
        {
            return "it starts with a space";
        }

        BindingAddress address;
        try
        {
            address = BindingAddress.Parse(url);
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            // Among others, a socket's path that ends in a slash, which the parser trips over.
            return url.Contains("://unix:", StringComparison.OrdinalIgnoreCase) ? SOCKET_FORM : "the web server cannot read it";
        }

        // The web server compares schemes regardless of case.
        if (address.Scheme.Equals(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase))
        {
            return "the server speaks plain HTTP and has no certificate; put TLS in a proxy in front of it";
        }

        if (!address.Scheme.Equals(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase))
        {
            return "the server speaks HTTP alone";
        }

        // The parser knows a socket only by "unix:/" in small letters, and reads any other "unix:" as a host, which would have the
        // address refused for a port or a path that it never meant.
        if (!address.IsUnixPipe && address.Host.StartsWith("unix:", StringComparison.OrdinalIgnoreCase))
        {
            return SOCKET_FORM;
        }

        // A socket's path ends at its first colon, and whatever follows would be a path on the server.
        if (address.PathBase.Length > 0)
        {
            return address.IsUnixPipe ? "a socket's path cannot hold a colon" : "the server takes no path after the port";
        }

        if (address.IsUnixPipe)
        {
            return Path.GetFileName(address.UnixPipePath).Length == 0 ? "a socket's path names no file"
                : FitsSocket(address.UnixPipePath) ? null : "a socket's path is longer than this system allows";
        }

        if (address.IsNamedPipe)
        {
            return OperatingSystem.IsWindows() ? null : "named pipes are for Windows alone";
        }

        if (HostFaultOf(address.Host) is { } fault)
        {
            return fault;
        }

        if (address.Port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
        {
            return PORT_FAULT;
        }

        // The web server listens on both loopback addresses for localhost and its subdomains, and will not pick one free port for both.
        var isLocalhost = address.Host.Split('.')[^1].Equals("localhost", StringComparison.OrdinalIgnoreCase);
        return isLocalhost && address.Port == 0 ? "the web server picks a free port only for an IP address, such as 127.0.0.1:0" : null;
    }

    /// <summary>
    /// What is wrong with the host as the parser read it, which keeps a port that is no number, and the first of two ports. The web server
    /// listens on every network for a host that is no IP address, at port 80 where the port stayed in it: that is kept for a host name,
    /// which may be meant, but not for a host that no name can be.
    /// </summary>
    private static string? HostFaultOf(string host)
    {
        // What comes before an @ would be a user name, which the server has no use for.
        if (host.Contains('@', StringComparison.Ordinal))
        {
            return "a host holds no @, and the server takes no user name";
        }

        if (host.AsSpan().ContainsAny('[', ']'))
        {
            var close = host.IndexOf(']', StringComparison.Ordinal);
            var rest = host[(close + 1)..];
            var isInBrackets = host[0] == '[' && close > 0 && host.LastIndexOf('[') == 0 && !rest.AsSpan().ContainsAny('[', ']')
                && IPAddress.TryParse(host[..(close + 1)], out var inside) && inside.AddressFamily == AddressFamily.InterNetworkV6;
            if (!isInBrackets || rest.Length > 0)
            {
                return isInBrackets && rest[0] == ':' ? PORT_FAULT : BRACKETS_FAULT;
            }
        }

        // A colon in an IPv6 address without brackets is no port's.
        if (!IPAddress.TryParse(host, out var ip))
        {
            return host.Contains(':', StringComparison.Ordinal) ? PORT_FAULT : null;
        }

        // No client can connect to one of these, though the system may let a server listen there. One in IPv6 form is named too: the start
        // would refuse it with the advice to give the IPv4 address, which is no better.
        var plain = ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip;
        var isMulticast = plain.IsIPv6Multicast
            || (plain.AddressFamily == AddressFamily.InterNetwork && plain.GetAddressBytes()[0] >> 4 == MULTICAST_PREFIX);
        return isMulticast ? "no client can connect to a multicast address"
            : plain.Equals(IPAddress.Broadcast) ? "no client can connect to the broadcast address" : null;
    }

    /// <summary>Why binding refused an address that the web server read: the system's words, and the remedy where one is plain.</summary>
    /// <param name="isFirst">No address before it in the list could hold its port.</param>
    internal static string RefusalOf(string url, SocketException error, bool isFirst)
    {
        var words = error.Message.Length > 0 ? char.ToLowerInvariant(error.Message[0]) + error.Message[1..] : $"{error.SocketErrorCode}";
        var remedy = RemedyFor(BindingAddress.Parse(url), error.SocketErrorCode, isFirst);
        return remedy is null ? words : $"{words} ({remedy})";
    }

    private static string? RemedyFor(BindingAddress address, SocketError code, bool isFirst)
    {
        if (address.IsUnixPipe)
        {
            var folder = Path.GetDirectoryName(address.UnixPipePath);
            return code switch
            {
                SocketError.AddressAlreadyInUse => IsStale(address.UnixPipePath)
                    ? "nothing listens at that path, which may be deleted once no server of yours uses it"
                    : "something is already at that path",

                // A path with no such folder comes as an address that is not available, and one through a file as an unknown error.
                SocketError.AddressNotAvailable when Missing(folder) is { } missing => missing,
                SocketError.SocketError when FileOnTheWay(folder) is { } file => $"{file} is a file, not a folder",
                _ => null,
            };
        }

        var ip = IPAddress.TryParse(address.Host, out var parsed) ? parsed : null;
        return code switch
        {
            // Windows keeps no ports for an administrator, and root that is refused one lacks the right to bind it.
            SocketError.AccessDenied when address.Port is > 0 and < 1024 && !OperatingSystem.IsWindows()
                && !Environment.IsPrivilegedProcess => "a port below 1024 needs root",
            SocketError.AddressAlreadyInUse => isFirst ? "another program listens there"
                : "another program, or an address before it in the list, listens there",
            SocketError.AddressNotAvailable when ip is not null => "it is not an address of this machine",
            SocketError.InvalidArgument when ip is { IsIPv4MappedToIPv6: true } => $"give the IPv4 address itself, {ip.MapToIPv4()}",
            SocketError.InvalidArgument when ip is { IsIPv6LinkLocal: true, ScopeId: 0 } =>
                "a link-local address needs the name or number of its network after a %",
            _ => null,
        };
    }

    /// <summary>
    /// The outermost folder on the way to this one that is missing, as a clause, or null where it is there. A link there that leads to no
    /// folder is named as one, since making a folder of its name would not mend it.
    /// </summary>
    private static string? Missing(string? folder)
    {
        string? missing = null;
        for (var path = folder; path is not null && !Directory.Exists(path); path = Path.GetDirectoryName(path))
        {
            missing = path;
        }

        return missing is null ? null
            : new FileInfo(missing).LinkTarget is { } target ? $"{missing} is a link to {target}, where no folder is"
            : $"the folder {missing} is missing";
    }

    /// <summary>The nearest of the folder and those around it that is there, if that is a file.</summary>
    private static string? FileOnTheWay(string? folder)
    {
        for (var path = folder; path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
            {
                return null;
            }

            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the path holds a socket that refuses connections, as one does that a killed server left. It may still be another server's,
    /// one that has yet to listen, so it is left there. Told only where the system says what kind of file is there, since a connection to
    /// any other file is refused alike.
    /// </summary>
    private static bool IsStale(string path)
    {
        try
        {
            if (!Posix.HasDescriptors || Posix.StatusAt(Posix.AT_FDCWD, path) is not { Kind: Posix.Kind.Socket })
            {
                return false;
            }

            // A server that listens but has no room for one more connection makes the socket wait, unless it may not block.
            using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { Blocking = false };
            probe.Connect(new UnixDomainSocketEndPoint(path));
            return false;
        }
        catch (SocketException refused)
        {
            return refused.SocketErrorCode == SocketError.ConnectionRefused;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the system can have a socket at the path, asked of the same endpoint that the web server makes.</summary>
    private static bool FitsSocket(string path)
    {
        try
        {
            _ = new UnixDomainSocketEndPoint(path);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
