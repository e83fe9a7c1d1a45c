namespace Pellimora.Content.Episodes;

/// <summary>The members of an enumeration as sources spell them, in lower case.</summary>
static class Words
{
    public static string Of<T>(T member) where T : struct, Enum => member.ToString().ToLowerInvariant();

    public static T? Parse<T>(string word) where T : struct, Enum =>
        Enum.GetValues<T>().Cast<T?>().FirstOrDefault(each => Of(each!.Value) == word);

    public static string NotOneOf<T>(string word) where T : struct, Enum =>
        $"\"{word}\" is not one of {string.Join(", ", Enum.GetValues<T>().Select(Of))}";
}
