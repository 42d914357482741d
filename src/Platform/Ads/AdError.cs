namespace HallMonitor.Platform.Ads;

/// <summary>Why a load or a show failed; logs write the name.</summary>
public enum AdError
{
    /// <summary>No failure: in a script, the load fills.</summary>
    None,

    /// <summary>The network had no ad to give for the unit right now.</summary>
    NoFill,

    /// <summary>The request could not reach the network.</summary>
    NetworkError,

    /// <summary>The network did not answer in time.</summary>
    NetworkTimeout,

    /// <summary>The unit id is empty.</summary>
    InvalidAdUnitId,

    /// <summary>Asked before initialisation finished.</summary>
    NotInitialized,

    /// <summary>Shown with no ad loaded for the unit.</summary>
    AdNotReady,

    /// <summary>Shown while another full-screen ad covers the screen.</summary>
    FullscreenAdAlreadyShowing,
}
