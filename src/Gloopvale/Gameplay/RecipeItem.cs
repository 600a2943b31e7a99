namespace Gloopvale;

/// <summary>One mission: eat <see cref="Count"/> edibles of the kind <see cref="Id"/>.</summary>
public class RecipeItem
{
    public string Id = "";
    public int Count;

    public RecipeItem()
    {
    }

    public RecipeItem(string id, int count)
    {
        Id = id;
        Count = count;
    }
}
