namespace Gloopvale.Data;

/// <summary>One row of a competition's standings, the player's or a bot's; built on demand, never stored.</summary>
public sealed class LeaderboardRecordData : IComparable<LeaderboardRecordData>
{
    public string i = "";
    public string n = "";
    public int s;

    /// <summary>Update time; never set, so rows of equal score keep their list order.</summary>
    public int u;

    /// <summary>The avatar frame index, then the avatar index.</summary>
    public int[] a = [0, 0];

    public string? c;

    public string Id { get => i; set => i = value; }

    public string Name { get => n; set => n = value; }

    public int Score { get => s; set => s = value; }

    public int UpdatedAt => u;

    public int AvatarFrame { get => a[0]; set => a[0] = value; }

    public int Avatar { get => a[1]; set => a[1] = value; }

    public string? Country { get => c; set => c = value; }

    /// <summary>The place in its list, from 1.</summary>
    public int Rank { get; set; }

    public bool IsBotRecord() => i.StartsWith('#');

    public bool IsMyRecord() => i == CompetitionModel.MY_ID;

    /// <summary>Higher score first, then the earlier update.</summary>
    public int CompareTo(LeaderboardRecordData? other)
    {
        if (other is null)
        {
            return -1;
        }

        var byScore = other.s.CompareTo(s);
        return byScore != 0 ? byScore : u.CompareTo(other.u);
    }
}
