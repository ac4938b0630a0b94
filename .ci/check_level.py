"""
Looks at known points of a level preview's screenshot (trap kind 0, the boards standing): along
each of the four answer boards the picture must show the board's blue, and along the gaps
between them the stage, not blue. The points are where the level camera projects the board row:
camera at (0, 47.16, 51.62) turned (38.316, 180, 0), 40 degrees of vertical view; boards 4.65
wide with gaps of 1.35 from z = -0.325, their tops at y = 7. Runners stand on the boards, so a
majority of each row's points must agree.
"""
import math, sys

import png

EYE = (0.0, 47.16, 51.62)
PITCH = math.radians(38.316)
FOV = math.radians(40.0)
FLOOR = 7.0
ROW_START, WIDTH, GAP, SLOTS = -0.325, 4.65, 1.35, 4
ALONG = [-6.0, -4.0, -2.0, 0.0, 2.0, 4.0, 6.0]


def project(x, y, z, width, height):
    """Pixel (column, row from the top) of a world point; the camera's yaw of 180 shows +x on the left."""
    dx, dy, dz = x - EYE[0], y - EYE[1], z - EYE[2]
    forward = (0.0, -math.sin(PITCH), -math.cos(PITCH))
    up = (0.0, math.cos(PITCH), -math.sin(PITCH))
    right = (-1.0, 0.0, 0.0)
    depth = dx * forward[0] + dy * forward[1] + dz * forward[2]
    across = dx * right[0] + dy * right[1] + dz * right[2]
    high = dx * up[0] + dy * up[1] + dz * up[2]
    half = math.tan(FOV / 2)
    vx = 0.5 + 0.5 * across / (depth * half * width / height)
    vy = 0.5 + 0.5 * high / (depth * half)
    return int(vx * width), int((1.0 - vy) * height)


def blue(colour):
    r, g, b = colour
    return b > r + 40 and b > g + 10


path = sys.argv[1]
width, height, rows = png.read(path)
failures = []
for slot in range(SLOTS):
    centre = ROW_START + slot * (WIDTH + GAP) + WIDTH / 2
    on_board = [rows[r][c] for c, r in (project(x, FLOOR, centre, width, height) for x in ALONG)]
    if sum(blue(colour) for colour in on_board) < 4:
        failures.append(f"board {slot} at z {centre:.2f} is not blue where the layout puts it: {on_board}")
    if slot > 0:
        gap = centre - WIDTH / 2 - GAP / 2
        in_gap = [rows[r][c] for c, r in (project(x, FLOOR, gap, width, height) for x in ALONG)]
        if sum(not blue(colour) for colour in in_gap) < 4:
            failures.append(f"the gap before board {slot} at z {gap:.2f} shows blue: {in_gap}")
if failures:
    sys.exit("\n".join(failures))
print(f"level screenshot {width}x{height}: four boards and three gaps where the layout puts them")
