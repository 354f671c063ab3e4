namespace FixShine.Game.Platform;

/// <summary>The store's in-app review flow: request it, then launch it. Nothing comes back to the game.</summary>
public interface IStoreReview
{
    void RequestAndLaunch();
}

/// <summary>The desktop has no store: a thank-you toast stands in for the review sheet.</summary>
public sealed class ToastStoreReview(Func<IToastService?> toasts) : IStoreReview
{
    public const string ThankYou = "Thanks for rating us!";

    public void RequestAndLaunch() => toasts()?.Show(ThankYou, ToastLength.Short);
}
