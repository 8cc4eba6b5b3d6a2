// Fails when a screenshot is missing, unreadable or of a single colour: CI's proof that the window drew.
using StbImageSharp;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ImageCheck <png>");
    return 2;
}
if (!File.Exists(args[0]))
{
    Console.Error.WriteLine($"missing screenshot: {args[0]}");
    return 1;
}
ImageResult image;
try
{
    image = ImageResult.FromMemory(File.ReadAllBytes(args[0]), ColorComponents.RedGreenBlue);
}
catch (Exception e)
{
    Console.Error.WriteLine($"unreadable screenshot {args[0]}: {e.Message}");
    return 1;
}
var colours = new HashSet<int>();
for (var i = 0; i + 2 < image.Data.Length && colours.Count < 1000; i += 3)
{
    colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
}
Console.WriteLine($"{args[0]}: {image.Width}x{image.Height}, {(colours.Count >= 1000 ? "1000+" : colours.Count.ToString())} colours");
return colours.Count > 1 ? 0 : 1;
