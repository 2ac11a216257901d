/*
 * Sizes a grid from the icon count, fills it with an opaque background, then stamps each number
 * and blends its icon below it before the finished buffer goes to PngWriter.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Tools;

// Writes every skill icon side by side, with its number above it, into one PNG:
//   dotnet run --project tools/IconSheet -- [out.png] [icon size] [icons per row]
string path = args.Length > 0 ? args[0] : "out/skill-icons.png";
int size = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 96;
int columns = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 11;

const int Gap = 8;
// Digits are 10 pixels tall, which leaves 2 before the icon.
const int Label = 12;
// Rounds up so a part-filled last row counts: 23 icons at 11 per row give 3 rows.
int rows = (SkillIcons.Count + columns - 1) / columns;
int width = Gap + columns * (size + Gap);
int height = Gap + rows * (size + Label + Gap);
var sheet = new byte[width * height * 4];
for (int i = 0; i < sheet.Length; i += 4)
{
    sheet[i] = 0x26;
    sheet[i + 1] = 0x29;
    sheet[i + 2] = 0x30;
    sheet[i + 3] = 0xFF;
}

var watch = System.Diagnostics.Stopwatch.StartNew();
byte[][] icons = SkillIcons.PaintAll(size);
watch.Stop();
for (int number = 1; number <= SkillIcons.Count; number++)
{
    byte[] icon = icons[number - 1];
    int x0 = Gap + (number - 1) % columns * (size + Gap);
    int y0 = Gap + (number - 1) / columns * (size + Label + Gap);
    Digits.Draw(sheet, width, x0 + 2, y0, number);
    for (int y = 0; y < size; y++)
    {
        for (int x = 0; x < size; x++)
        {
            int s = (y * size + x) * 4;
            int d = ((y0 + Label + y) * width + x0 + x) * 4;
            float a = icon[s + 3] / 255f;
            for (int k = 0; k < 3; k++)
            {
                // Blends by the icon's alpha, adding 0.5 so the cast rounds to nearest: 255 at
                // alpha 51 over 38 gives 81.9, stored as 81. The sheet's own alpha is not touched,
                // so it stays opaque.
                sheet[d + k] = (byte)(icon[s + k] * a + sheet[d + k] * (1f - a) + 0.5f);
            }
        }
    }
}

PngWriter.Write(path, width, height, sheet);
Console.WriteLine($"icons: {SkillIcons.Count} at {size}x{size} in {watch.Elapsed.TotalMilliseconds:0} ms -> {Path.GetFullPath(path)}");
