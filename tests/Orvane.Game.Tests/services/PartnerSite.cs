using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Orvane.Game.Tests;

/// <summary>A web server on loopback that stands in for the cross-promotion partner and for wherever the icons are kept.</summary>
public sealed class PartnerSite : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();

    public PartnerSite()
    {
        listener.Start();
        Task.Run(Serve);
    }

    public string Root => $"http://{listener.LocalEndpoint}/";

    /// <summary>The body of each path. A request for any other is left hanging.</summary>
    public ConcurrentDictionary<string, byte[]> Pages { get; } = new() { ["icon"] = Png(96) };

    /// <summary>The paths and queries asked for, as they came over the wire.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public static byte[] Png(int side)
    {
        using var picture = Texture.FromPicture("Images/Title/icon", side, side)!;
        return picture.ToPng();
    }

    /// <summary>For <see cref="GameDriver.Until"/>: it lets real time pass, which downloads need and frames do not take.</summary>
    public static bool Soon(bool condition)
    {
        if (!condition)
            Thread.Sleep(10);
        return condition;
    }

    public static bool Arrived(Quill_CPI.KIND kind, int apps) => Soon(Quill_CPI.Instance.GetActiveList(kind).Count == apps);

    public object App(string package, string name = "App", string icon = "icon", string locale = "Global", bool isActive = true) =>
        new { package_id = package, app_name = name, icon_url = Root + icon, locale = new[] { locale }, isActive, reward = 1200 };

    /// <summary>Publishes the maker's list, and has the game read it.</summary>
    public void Promote(GameDriver game, object?[] list, bool alliance = false)
    {
        game.Backend.SetTitleData(Quill_CPI.key, JsonSerializer.Serialize(new { alliance, reward = 30, list }));
        PlayFabBase.Instance.RequestGetTitleData(null);
        game.Sync();
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync(closing.Token));
    }

    async Task Answer(TcpClient visitor)
    {
        using var connection = visitor;
        var stream = visitor.GetStream();
        var target = (await new StreamReader(stream).ReadLineAsync())!.Split(' ')[1][1..];
        Requests.Enqueue(target);
        if (Pages.TryGetValue(target.Split('?')[0], out var body))
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"));
            await stream.WriteAsync(body);
        }
        await Task.Delay(Timeout.Infinite, closing.Token);
    }
}

public static class Promotions
{
    public static GameDriver OpenPromotion(this GameDriver game, string kind)
    {
        EventManager.Broadcast(LobbyManager.EVENT.POPUP_OPEN_CUSTOM, POPUP_LIST.Popup_CPI, kind);
        return game.Settle();
    }
}
