/*
 * Names the four straight and four diagonal directions, numbered from 0.
 */
namespace Zentro.Base.Core;

public enum Direction { Up, Down, Right, Left, UpLeft, UpRight, DownLeft, DownRight }
