using Newtonsoft.Json;

namespace CodeBase.Valuables;

/// <summary>Anything that the player can be given.</summary>
[JsonConverter(typeof(RewardJsonConverter))]
public interface IReward;
