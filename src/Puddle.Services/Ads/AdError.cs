namespace Puddle.Services.Ads;

/// <summary>Why an advert failed to load or show: the mediation layer's message and the network's own.</summary>
public sealed record AdError(int Code, string MediatedMessage, string NetworkMessage);
