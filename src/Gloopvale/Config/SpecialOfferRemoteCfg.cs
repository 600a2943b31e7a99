namespace Gloopvale.Config;

/// <summary>A special offer: the lowest level that shows it, and the session of the day from which it pops up by itself.</summary>
public class SpecialOfferRemoteCfg : FeatureRemoteCfg
{
    public int session;
}
