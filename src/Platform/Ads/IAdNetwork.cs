using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Ads;

/// <summary>
/// The ad network as the game sees it. Initialise once; then load, test and show the full-screen
/// formats by ad unit, and create, show and hide the two views. Outcomes come back as events of
/// the format (<see cref="Events"/>), raised inside a later frame on the main thread.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>A full-screen ad covers the game now.</summary>
    bool IsShowingFullScreen { get; }

    /// <summary>Raised once when <see cref="Initialize"/> has finished.</summary>
    event Action? InitializationCompleted;

    AdEvents Events(AdFormat format);

    void Initialize();

    /// <summary>Loads an ad of a full-screen format for the unit; a unit already loading or loaded is left alone.</summary>
    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    /// <summary>Shows the loaded ad of the unit over everything; without one, a display failure follows.</summary>
    void Show(AdFormat format, string adUnitId);

    /// <summary>Makes the banner or medium rectangle of the unit at a screen position, hidden, and loads it.</summary>
    void CreateView(AdFormat format, string adUnitId, AdViewPosition position);

    void ShowView(AdFormat format, string adUnitId);

    void HideView(AdFormat format, string adUnitId);

    void SetViewBackground(AdFormat format, string adUnitId, Color colour);

    /// <summary>Closes the full-screen ad the way the back key does, if closing is allowed yet.</summary>
    /// <returns>Whether an ad was closed.</returns>
    bool CloseFullScreen();
}
