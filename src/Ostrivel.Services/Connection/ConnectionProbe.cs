using System.Net.NetworkInformation;

namespace Ostrivel.Services.Connection;

/// <summary>One reachability request: true when the address answered with a success status.</summary>
public interface IConnectionProbe
{
    /// <summary>Whether the platform reports any network at all; when it does not, nothing is sent.</summary>
    public bool IsNetworkAvailable { get; }

    /// <summary>Sends one GET to <paramref name="address"/>; true for a success status, false for any error or cancellation.</summary>
    public Task<bool> ProbeAsync(Uri address, CancellationToken cancellation);
}

/// <summary>
/// The probe over <see cref="HttpClient"/>: headers only (the body is never read), no cookies, its own
/// time-out as a backstop to the caller's.
/// </summary>
public sealed class HttpConnectionProbe : IConnectionProbe, IDisposable
{
    private readonly HttpClient _client;

    public HttpConnectionProbe(TimeSpan timeout)
    {
        _client = new HttpClient(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = true, ConnectTimeout = timeout }) { Timeout = timeout };
    }

    public bool IsNetworkAvailable => NetworkInterface.GetIsNetworkAvailable();

    public async Task<bool> ProbeAsync(Uri address, CancellationToken cancellation)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return false;
        }
    }

    public void Dispose() => _client.Dispose();
}

/// <summary>
/// Where the connection check sends its request and whether it sends one at all, read once at start
/// from <c>OSTRIVEL_CONNECTION_URL</c> and <c>OSTRIVEL_CONNECTION_PROBE=off</c>. With the probe off the
/// game counts as offline.
/// </summary>
public sealed record ConnectionProbeSettings(Uri Address, bool Enabled = true)
{
    public const string AddressVariable = "OSTRIVEL_CONNECTION_URL";
    public const string SwitchVariable = "OSTRIVEL_CONNECTION_PROBE";
    public static readonly Uri DefaultAddress = new("https://www.gstatic.com/generate_204");

    public static ConnectionProbeSettings Default { get; } = new(DefaultAddress);

    public static ConnectionProbeSettings FromEnvironment() =>
        Parse(Environment.GetEnvironmentVariable(AddressVariable), Environment.GetEnvironmentVariable(SwitchVariable), message => Console.Error.WriteLine(message));

    /// <summary>The settings from the variables' texts; only an https (or, for local tests, http) address is taken.</summary>
    public static ConnectionProbeSettings Parse(string? address, string? probeSwitch, Action<string> warn)
    {
        var enabled = !string.Equals(probeSwitch?.Trim(), "off", StringComparison.OrdinalIgnoreCase);
        var uri = DefaultAddress;
        if (!string.IsNullOrWhiteSpace(address))
        {
            if (Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttps || parsed.Scheme == Uri.UriSchemeHttp))
            {
                uri = parsed;
            }
            else
            {
                warn($"{AddressVariable}='{address}' is not an http(s) address; probing {DefaultAddress}");
            }
        }

        return new ConnectionProbeSettings(uri, enabled);
    }
}

/// <summary>A probe on a machine without network: it reports none and is never asked to send.</summary>
public sealed class NoNetworkProbe : IConnectionProbe
{
    public bool IsNetworkAvailable => false;

    public Task<bool> ProbeAsync(Uri address, CancellationToken cancellation) => Task.FromResult(false);
}
