"""Fails when a PNG screenshot is missing, malformed or one flat colour."""
import sys

import png

path = sys.argv[1]
try:
    width, height, rows = png.read(path)
except ValueError as error:
    sys.exit(str(error))
colours = {rows[y][x] for y in range(0, height, 16) for x in range(0, width, 16)}
if len(colours) < 3:
    sys.exit(f"{path} ({width}x{height}) looks like one flat colour")
print(f"smoke screenshot {width}x{height}: {len(colours)} distinct colours sampled")
