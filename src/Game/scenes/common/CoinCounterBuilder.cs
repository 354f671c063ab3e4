using System.Globalization;
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// The top-bar coin counter and the flying coins of the wallet. The counter's coin socket sits
/// exactly where <see cref="CoinManager.BarTarget"/> points, so the coins land on it.
/// </summary>
public static class CoinCounterBuilder
{
    public static readonly string[] Sprites = { "ui/coin_pill", "ui/coin" };
    static readonly Vector2 PillSize = new(360, 110);
    /// <summary>The socket's centre inside the pill art, from its centre.</summary>
    static readonly Vector2 SocketOffset = new(58 - 180, 0);
    const int FlyingCoins = 8;
    const float CoinSize = 110f;
    const float RingRadius = 150f;
    static readonly Vector2 RingCentre = new(0, 120);

    /// <summary>The counter, showing the stored balance; returns its number label.</summary>
    public static Label Counter(GameObject canvas)
    {
        var pill = Ui.Image(canvas, "CoinCounter", "ui/coin_pill", Ui.Center, CoinManager.BarTarget - SocketOffset, PillSize);
        Ui.Image(pill.gameObject, "Coin", "ui/coin", Ui.Center, SocketOffset, new Vector2(84, 84));
        var balance = canvas.World.Prefs.GetInt(Keys.Coin).ToString(CultureInfo.InvariantCulture);
        return Ui.Label(pill.gameObject, "Count", balance, Ui.Center, new Vector2(45, 2), new Vector2(200, 80), 60, Rgba.White, Ui.TextShadow);
    }

    /// <summary>A wallet on the canvas: its flying coins in a ring around the screen's centre, at scale 0.</summary>
    public static CoinManager Wallet(GameObject canvas, GameObject host, Label counter)
    {
        var flight = Ui.Fill(canvas, "CoinFlight");
        var wallet = host.AddComponent<CoinManager>();
        for (int i = 0; i < FlyingCoins; i++)
        {
            var angle = i * MathF.Tau / FlyingCoins;
            var home = RingCentre + RingRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var coin = Ui.Image(flight, $"Coin{i}", "ui/coin", Ui.Center, home, new Vector2(CoinSize, CoinSize)).rectTransform;
            coin.transform.localScale = Vector2.Zero;
            wallet.coins.Add(coin);
            wallet.coinsPos.Add(home);
        }
        var sound = host.AddChild("CoinSound").AddComponent<Engine.Audio.AudioSource>();
        sound.clip = Clips.Coin;
        wallet.coinAudio = sound;
        wallet.coinTxt = counter;
        return wallet;
    }
}
