/*
 * Converts between centimetres and inches in decimal, which holds 2.54 exactly: 10 inches give
 * 25.4 cm.
 */
namespace Zentro.Base.RobotLink;

public enum MeasureSystemType { Imperial, Metric }

public static class MeasureSystemHelper
{
    private const decimal CmPerInch = 2.54m;

    public static decimal GetInchFromCm(decimal cmValue) => cmValue / CmPerInch;

    public static decimal GetCmFromInch(decimal inchValue) => inchValue * CmPerInch;
}
