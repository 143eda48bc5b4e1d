namespace Pellwick.Game.Chat;

/// <summary>What the backend itself says about an entry, as against what its sender wrote in it.</summary>
public sealed record ChatInfoModel(string? Channel, string PlayerId = "", string Nickname = "", string? MessageId = null);
