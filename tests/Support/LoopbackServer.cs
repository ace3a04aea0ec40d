using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Skyvolley.TestSupport;

/// <summary>
/// A real server on a free loopback port, for HTTP and web sockets. With a certificate it speaks TLS.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication server;

    public LoopbackServer(RequestDelegate handle, X509Certificate2? certificate = null)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, port =>
        {
            if (certificate is not null)
                port.UseHttps(certificate);
        }));
        server = builder.Build();
        server.UseWebSockets();
        server.Run(handle);

        // Off the caller's context, which may be a frame loop that is not being stepped.
        Task.Run(() => server.StartAsync()).Wait();
    }

    /// <summary>Without a slash at the end.</summary>
    public string Url => server.Urls.Single();

    public void Dispose() => Task.Run(async () =>
    {
        await server.StopAsync(new CancellationToken(canceled: true));
        await server.DisposeAsync();
    }).Wait();
}
