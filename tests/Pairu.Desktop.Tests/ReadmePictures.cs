namespace Pairu.Desktop.Tests;

/// <summary>With PAIRU_WRITE_DOCS=1, the window tests keep some of their pictures in docs/ for the README.</summary>
internal static class ReadmePictures
{
    /// <summary>Copies the pictures of these steps to docs/, each under its own name or the one paired with it.</summary>
    public static void Keep(GameWindow game, params (string step, string name)[] pictures)
    {
        if (Environment.GetEnvironmentVariable("PAIRU_WRITE_DOCS") != "1") return;
        var docs = Path.Combine(Repository.Root, "docs");
        Directory.CreateDirectory(docs);
        foreach (var (step, name) in pictures) File.Copy(game.PictureOf(step), Path.Combine(docs, name + ".png"), overwrite: true);
    }
}
