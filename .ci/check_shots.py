"""Checks screenshots of the game: each is an 800 x 480 PNG that is not nearly blank.
usage: python3 .ci/check_shots.py FILE...   (exit status 1 naming the first bad file)"""
import struct, sys, zlib


def distinct_colours(path):
    """Width, height and the number of distinct colours in a 1-in-16 sample of the PNG at path."""
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(path + ": not a PNG")
    pos, idat, width, height, channels = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            if depth != 8 or colour not in (2, 6):
                sys.exit("%s: unexpected PNG format: depth %d colour type %d" % (path, depth, colour))
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat += body
        elif kind == b"IEND":
            break
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels
    prev = bytearray(stride)
    colours = set()
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if f == 1: line[x] = (line[x] + a) & 255
            elif f == 2: line[x] = (line[x] + b) & 255
            elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        if y % 4 == 0:
            for x in range(0, width, 4):
                i = x * channels
                colours.add(bytes(line[i:i + 3]))
        prev = line
    return width, height, len(colours)


for path in sys.argv[1:]:
    try:
        width, height, n = distinct_colours(path)
    except OSError as e:
        sys.exit("%s: %s" % (path, e))
    print("%s: %d x %d, %d distinct colours in a 1-in-16 sample" % (path, width, height, n))
    if (width, height) != (800, 480):
        sys.exit(path + ": the screenshot is not the 800 x 480 canvas")
    if n < 16:
        sys.exit(path + ": the screenshot is nearly blank")
