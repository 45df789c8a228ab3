using System.Text;

namespace Wellbound.Runs;

/// <summary>
/// A player's map at every limit, played by the tests and the benchmarks alike: 4,000 cells wide, 100 rows tall, 600 placed pieces (wolves, stone
/// throwers, cacti, power, apples, clouds, spiked blocks and hints spread along the road), ground all
/// along with pools every so often, the player at the left and the well at the right end.
/// </summary>
public static class LimitMap
{
    public const int Width = 4000;
    public const int Height = 100;
    public const int Placed = 600;

    private static readonly char[] Mix = ['w', 't', 'c', '*', 'a', 'o', '^', 'a', '*', 'o', 'w', 'h'];

    public static string Text()
    {
        var rows = new char[Height][];
        for (var r = 0; r < Height; r++)
        {
            rows[r] = new char[Width];
            Array.Fill(rows[r], r < 2 ? '#' : '.');
        }
        for (var x = 60; x < Width - 20; x += 97) rows[1][x] = rows[1][x + 1] = '~';
        rows[2][2] = 'P';
        rows[2][Width - 3] = 'W';
        rows[6][6] = 'C';
        var left = Placed - 3;
        for (var i = 0; left > 0; i++, left--)
        {
            var x = 40 + i * (Width - 60) / (Placed - 3);
            var kind = Mix[i % Mix.Length];
            var row = kind is 'o' ? 8 : kind is '*' or 'a' ? 4 : 2;
            rows[row][x] = kind;
        }
        var text = new StringBuilder("# every limit at once\nlegend\n'#' Ground\n'~' Water\n'P' Player\n'W' Well\n'C' Camera\n'w' Wolf\n't' StoneWolf AttackTimer=1\n'c' Cactus\n'*' Power\n'a' Apple\n'o' Cloud\n'^' SpikedBlock\n'h' Hint title=\"ON YOUR WAY\" text=\"Keep going.\"\nmap\n");
        for (var r = Height - 1; r >= 0; r--) text.Append(rows[r]).Append('\n');
        return text.Append("end\n").ToString();
    }
}
